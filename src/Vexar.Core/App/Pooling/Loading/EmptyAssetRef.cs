namespace Vexar.Core.App;

/// <summary>The references that hold nothing and never will, one for each kind of plain asset.</summary>
public static class EmptyAssetRef
{
    public static readonly AssetRef<AudioClip, AudioClip> AudioClip = AssetRef<AudioClip, AudioClip>.Empty;
    public static readonly AssetRef<Material, Material> Material = AssetRef<Material, Material>.Empty;
    public static readonly AssetRef<Sprite, Sprite> Sprite = AssetRef<Sprite, Sprite>.Empty;
    public static readonly AssetRef<Texture, Texture> Texture2d = AssetRef<Texture, Texture>.Empty;
}
