/*
 * Shared placeholder references, one for each asset type listed, which a record can use as the
 * starting value of an optional reference, as ItemFrame does for its effects. They are static and
 * readonly, so the records that start from one hold the same value.
 */
namespace Vexar.Core.Content;

/// <summary>Placeholders for optional asset references. None of them is valid.</summary>
public static class MissingAssetId
{
    public static readonly AssetId<Texture> Texture = new("", Folders.Texture.Some());
    public static readonly AssetId<AudioClip> AudioClip = new("", Folders.SoundsSfx.Some());
    public static readonly AssetId<Material> Material = new("", Folders.Material.Some());
    public static readonly AssetId<Sprite> Sprite = new("", Folders.Sprite.Some());
    /// <summary>
    /// This one and those after it name the prefab folder, so only the type argument tells them
    /// apart.
    /// </summary>
    public static readonly AssetId<Component> SceneComponent = new("", Folders.Prefab.Some());
    public static readonly AssetId<ImpulseFx> ImpulseFx = new("", Folders.Prefab.Some());
    public static readonly AssetId<SustainedFx> SustainedFx = new("", Folders.Prefab.Some());
    public static readonly AssetId<InventoryItemAnatomy> InventoryItemAnatomy = new("", Folders.Prefab.Some());
    public static readonly AssetId<PawnAnatomyController> PawnAnatomy = new("", Folders.Prefab.Some());
    public static readonly AssetId<EnvPropAnatomy> EnvPropAnatomy = new("", Folders.Prefab.Some());
}
