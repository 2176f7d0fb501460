namespace Vexar.Core.Content;

/// <summary>The identifiers of assets that are already in memory. An absent asset gives an invalid identifier.</summary>
public static class AssetIdExtensions
{
    // An asset that has been destroyed names nothing that can be loaded again, as an absent one does.
    public static AssetId<AudioClip> GetAssetIdSfx(this AudioClip? clip) =>
        new(clip.Exists() ? clip.Name : "", Folders.SoundsSfx.Some());

    public static AssetId<Texture> GetAssetId(this Texture? texture) =>
        new(texture.Exists() ? texture.Name : "", Folders.Texture.Some());

    public static AssetId<Material> GetAssetId(this Material? material) =>
        new(material.Exists() ? material.Name : "", Folders.Material.Some());

    public static AssetId<Sprite> GetAssetId(this Sprite? sprite) =>
        new(sprite.Exists() ? sprite.Name : "", Folders.Sprite.Some());

    public static AssetId<T> GetAssetId<T>(this T? component)
        where T : Behaviour =>
        new(component is null || component.Equals(null) ? "" : component.Name, Folders.Prefab.Some());

    public static AssetId<AudioClip>[] GetAssetIdSfx(this AudioClip[]? clips) =>
        Array.ConvertAll(clips ?? [], GetAssetIdSfx);

    public static AssetId<Texture>[] GetAssetId(this Texture[]? textures) =>
        Array.ConvertAll(textures ?? [], GetAssetId);

    public static AssetId<Material>[] GetAssetId(this Material[]? materials) =>
        Array.ConvertAll(materials ?? [], GetAssetId);

    public static AssetId<Sprite>[] GetAssetId(this Sprite[]? sprites) => Array.ConvertAll(sprites ?? [], GetAssetId);

    public static AssetId<T>[] GetAssetId<T>(this T[]? components)
        where T : Behaviour => Array.ConvertAll(components ?? [], GetAssetId<T>);
}
