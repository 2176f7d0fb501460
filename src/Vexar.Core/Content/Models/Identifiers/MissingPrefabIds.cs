/*
 * Offers placeholders for effect and anatomy prefabs as static properties that extend
 * MissingAssetId. Each property returns a private readonly field of this class, because an
 * extension block cannot hold fields of its own. A new placeholder therefore needs both a field
 * and a property.
 */
namespace Vexar.Core.Content;

/// <summary>The placeholders for the game's own prefabs, beside those of the plain assets.</summary>
public static class MissingPrefabIds
{
    private static readonly AssetId<ImpulseFx> NoImpulseFx = new("", Folders.Prefab);
    private static readonly AssetId<SustainedFx> NoSustainedFx = new("", Folders.Prefab);
    private static readonly AssetId<InventoryItemAnatomy> NoInventoryItemAnatomy = new("", Folders.Prefab);
    private static readonly AssetId<PawnAnatomyController> NoPawnAnatomy = new("", Folders.Prefab);
    private static readonly AssetId<EnvPropAnatomy> NoEnvPropAnatomy = new("", Folders.Prefab);

    /// <summary>
    /// The block names a type and no receiver, so its properties belong to MissingAssetId itself.
    /// </summary>
    extension(MissingAssetId)
    {
        public static AssetId<ImpulseFx> ImpulseFx => NoImpulseFx;
        public static AssetId<SustainedFx> SustainedFx => NoSustainedFx;
        public static AssetId<InventoryItemAnatomy> InventoryItemAnatomy => NoInventoryItemAnatomy;
        public static AssetId<PawnAnatomyController> PawnAnatomy => NoPawnAnatomy;
        public static AssetId<EnvPropAnatomy> EnvPropAnatomy => NoEnvPropAnatomy;
    }
}
