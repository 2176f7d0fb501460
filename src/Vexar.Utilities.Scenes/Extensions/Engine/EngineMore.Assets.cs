using Vexar.Core.App;
using Vexar.Core.Content;

namespace Vexar.Utilities;

// The identifiers of assets that are already in memory. An absent asset gives an invalid identifier.
public static partial class EngineMore
{
    // An asset that has been destroyed names nothing that can be loaded again, as an absent one does.
    public static AssetId<AudioClip> GetAssetIdSfx(this AudioClip? i) =>
        new(i.Exists() ? i.Name : "", Folders.SoundsSfx.Some());

    public static AssetId<Texture> GetAssetId(this Texture? i) => new(i.Exists() ? i.Name : "", Folders.Texture.Some());

    public static AssetId<Material> GetAssetId(this Material? i) =>
        new(i.Exists() ? i.Name : "", Folders.Material.Some());

    public static AssetId<Sprite> GetAssetId(this Sprite? i) => new(i.Exists() ? i.Name : "", Folders.Sprite.Some());

    public static AssetId<T> GetAssetId<T>(this T? i)
        where T : Behaviour => new(i.Exists() ? i.Name : "", Folders.Prefab.Some());

    public static AssetId<AudioClip>[] GetAssetIdSfx(this AudioClip[]? i) => Array.ConvertAll(i ?? [], GetAssetIdSfx);

    public static AssetId<Texture>[] GetAssetId(this Texture[]? i) => Array.ConvertAll(i ?? [], GetAssetId);

    public static AssetId<Material>[] GetAssetId(this Material[]? i) => Array.ConvertAll(i ?? [], GetAssetId);

    public static AssetId<Sprite>[] GetAssetId(this Sprite[]? i) => Array.ConvertAll(i ?? [], GetAssetId);

    public static AssetId<T>[] GetAssetId<T>(this T[]? i)
        where T : Behaviour => Array.ConvertAll(i ?? [], GetAssetId<T>);
}
