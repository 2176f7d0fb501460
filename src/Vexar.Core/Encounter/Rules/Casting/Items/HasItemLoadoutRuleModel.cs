namespace Vexar.Core.Encounter;

/// <summary>What a pawn holds and wears: nine slots, each given by an item or directly by a visual.</summary>
public sealed class HasItemLoadoutRuleModel : PawnRuleModel
{
    public enum ItemInLoadoutMode
    {
        None,
        Item,
        Anatomy,
    }

    public override int Priority => RulePriority.Core;

    /// <summary>Deliveries leave from the wand's tip.</summary>
    public bool OverrideWandDo { get; set; }

    public ItemInLoadoutMode WandMode { get; set; }
    public Id<InventoryItem> WandItem { get; set; }
    public AssetId<InventoryItemAnatomy> WandAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float WandScale { get; set; } = 1;

    public ItemInLoadoutMode BookMode { get; set; }
    public Id<InventoryItem> BookItem { get; set; }
    public AssetId<InventoryItemAnatomy> BookAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float BookScale { get; set; } = 1;

    public ItemInLoadoutMode MaskMode { get; set; }
    public Id<InventoryItem> MaskItem { get; set; }
    public AssetId<InventoryItemAnatomy> MaskAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float MaskScale { get; set; } = 1;

    public ItemInLoadoutMode TorsoMode { get; set; }
    public Id<InventoryItem> TorsoItem { get; set; }
    public AssetId<InventoryItemAnatomy> TorsoAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float TorsoScale { get; set; } = 1;

    public ItemInLoadoutMode LegsMode { get; set; }
    public Id<InventoryItem> LegsItem { get; set; }
    public AssetId<InventoryItemAnatomy> LegsAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float LegsScale { get; set; } = 1;

    public ItemInLoadoutMode FeetMode { get; set; }
    public Id<InventoryItem> FeetItem { get; set; }
    public AssetId<InventoryItemAnatomy> FeetAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float FeetScale { get; set; } = 1;

    public ItemInLoadoutMode HairMode { get; set; }
    public Id<InventoryItem> HairItem { get; set; }
    public AssetId<InventoryItemAnatomy> HairAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float HairScale { get; set; } = 1;

    public ItemInLoadoutMode HandsMode { get; set; }
    public Id<InventoryItem> HandsItem { get; set; }
    public AssetId<InventoryItemAnatomy> HandsAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float HandsScale { get; set; } = 1;

    public ItemInLoadoutMode HeadMode { get; set; }
    public Id<InventoryItem> HeadItem { get; set; }
    public AssetId<InventoryItemAnatomy> HeadAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float HeadScale { get; set; } = 1;

    public static ItemInLoadoutMode GetMode(
        Option<Id<InventoryItem>> item,
        Option<AssetId<InventoryItemAnatomy>> anatomy
    ) =>
        item.HasVal ? ItemInLoadoutMode.Item
        : anatomy.HasVal ? ItemInLoadoutMode.Anatomy
        : ItemInLoadoutMode.None;
}
