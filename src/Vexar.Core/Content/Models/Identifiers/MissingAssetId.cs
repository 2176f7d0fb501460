namespace Vexar.Core.Content;

/// <summary>Placeholders for optional asset references. None of them is valid.</summary>
public static class MissingAssetId
{
    public static readonly AssetId<Texture> Texture = new("", Folders.Texture);
    public static readonly AssetId<AudioClip> AudioClip = new("", Folders.SoundsSfx);
    public static readonly AssetId<Material> Material = new("", Folders.Material);
    public static readonly AssetId<Sprite> Sprite = new("", Folders.Sprite);
    public static readonly AssetId<Component> SceneComponent = new("", Folders.Prefab);
    public static readonly AssetId<ImpulseFx> ImpulseFx = new("", Folders.Prefab);
    public static readonly AssetId<SustainedFx> SustainedFx = new("", Folders.Prefab);
    public static readonly AssetId<InventoryItemAnatomy> InventoryItemAnatomy = new("", Folders.Prefab);
    public static readonly AssetId<PawnAnatomyController> PawnAnatomy = new("", Folders.Prefab);
    public static readonly AssetId<EnvPropAnatomy> EnvPropAnatomy = new("", Folders.Prefab);
}
