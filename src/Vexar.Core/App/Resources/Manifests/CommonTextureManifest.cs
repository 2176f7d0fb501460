namespace Vexar.Core.App;

/// <summary>
/// The textures of the texture repository, each under the name of the property that it fills.
/// A slot left empty installs the empty resource.
/// </summary>
public class CommonTextureManifest : DataAsset, IResourceManifest
{
    [AppManifestResource]
    public AssetReference<Texture> BlackPixel = new("");

    [AppManifestResource]
    public AssetReference<Texture> WhitePixel = new("");

    [AppManifestResource]
    public AssetReference<Texture> ClearPixel = new("");

    [AppManifestResource]
    public AssetReference<Texture> JackPortraitTalk = new("");
}
