/*
 * Holds nine parallel groups of mode, item, visual and scale, which HasItemLoadoutRule reads in
 * its constructor. The mode decides whether a slot's item or its visual is used. The long
 * constructor works the mode out through Slot and GetMode, whereas code that sets the properties
 * one by one must set the mode as well, since no setter here changes another property.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a pawn holds and wears: nine slots, each given by an item or directly by a visual.</summary>
public sealed class HasItemLoadoutRuleModel : PawnRuleModel
{
    /// <summary>
    /// None comes first and so has the value zero, which makes it the mode of a slot that nobody
    /// set. Another member put before it would change what an unset slot means.
    /// </summary>
    public enum ItemInLoadoutMode
    {
        None,
        Item,
        Anatomy,
    }

    /// <summary>
    /// Leaves the nine modes at None and the scales at one, so a model made this way equips nothing
    /// until its modes are set.
    /// </summary>
    public HasItemLoadoutRuleModel() { }

    /// <summary>The nine slots' scales, then their items, then their visuals, each in the order wand to head.</summary>
    public HasItemLoadoutRuleModel(
        bool overrideWandDo,
        float wandScale,
        float bookScale,
        float maskScale,
        float torsoScale,
        float legsScale,
        float feetScale,
        float hairScale,
        float handsScale,
        float headScale,
        Option<Id<InventoryItem>> wandItem,
        Option<Id<InventoryItem>> bookItem,
        Option<Id<InventoryItem>> maskItem,
        Option<Id<InventoryItem>> torsoItem,
        Option<Id<InventoryItem>> legsItem,
        Option<Id<InventoryItem>> feetItem,
        Option<Id<InventoryItem>> hairItem,
        Option<Id<InventoryItem>> handsItem,
        Option<Id<InventoryItem>> headItem,
        Option<AssetId<InventoryItemAnatomy>> wandAnatomy,
        Option<AssetId<InventoryItemAnatomy>> bookAnatomy,
        Option<AssetId<InventoryItemAnatomy>> maskAnatomy,
        Option<AssetId<InventoryItemAnatomy>> torsoAnatomy,
        Option<AssetId<InventoryItemAnatomy>> legsAnatomy,
        Option<AssetId<InventoryItemAnatomy>> feetAnatomy,
        Option<AssetId<InventoryItemAnatomy>> hairAnatomy,
        Option<AssetId<InventoryItemAnatomy>> handsAnatomy,
        Option<AssetId<InventoryItemAnatomy>> headAnatomy
    )
    {
        // Slot returns mode, item, visual and scale, and each line below unpacks them in that
        // order. The parameters repeat the same type nine times in a row, so the compiler does not
        // notice two slots that have changed places. A new slot needs a parameter in each of the
        // three groups, a line here, four properties and a SetItem call in HasItemLoadoutRule.
        OverrideWandDo = overrideWandDo;
        (WandMode, WandItem, WandAnatomy, WandScale) = Slot(wandItem, wandAnatomy, wandScale);
        (BookMode, BookItem, BookAnatomy, BookScale) = Slot(bookItem, bookAnatomy, bookScale);
        (MaskMode, MaskItem, MaskAnatomy, MaskScale) = Slot(maskItem, maskAnatomy, maskScale);
        (TorsoMode, TorsoItem, TorsoAnatomy, TorsoScale) = Slot(torsoItem, torsoAnatomy, torsoScale);
        (LegsMode, LegsItem, LegsAnatomy, LegsScale) = Slot(legsItem, legsAnatomy, legsScale);
        (FeetMode, FeetItem, FeetAnatomy, FeetScale) = Slot(feetItem, feetAnatomy, feetScale);
        (HairMode, HairItem, HairAnatomy, HairScale) = Slot(hairItem, hairAnatomy, hairScale);
        (HandsMode, HandsItem, HandsAnatomy, HandsScale) = Slot(handsItem, handsAnatomy, handsScale);
        (HeadMode, HeadItem, HeadAnatomy, HeadScale) = Slot(headItem, headAnatomy, headScale);
    }

    public override int Priority => RulePriority.Core;

    /// <summary>Deliveries leave from the wand's tip.</summary>
    public bool OverrideWandDo { get; set; }

    /// <summary>
    /// The wand goes to the node labelled hand_main, the same node that OverrideWandDo watches.
    /// </summary>
    public ItemInLoadoutMode WandMode { get; set; }
    public Id<InventoryItem> WandItem { get; set; }
    /// <summary>
    /// Starts as the missing asset id rather than the type's default, matching what Slot stores
    /// when no visual is given.
    /// </summary>
    public AssetId<InventoryItemAnatomy> WandAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    /// <summary>
    /// A factor on top of the pawn's AnatomyScale stat. The long constructor stores what it is
    /// given, so the default of one holds just for the parameterless one.
    /// </summary>
    public float WandScale { get; set; } = 1;

    /// <summary>
    /// The book goes to the node labelled hand_off.
    /// </summary>
    public ItemInLoadoutMode BookMode { get; set; }
    public Id<InventoryItem> BookItem { get; set; }
    public AssetId<InventoryItemAnatomy> BookAnatomy { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public float BookScale { get; set; } = 1;

    /// <summary>
    /// From here on the slots are costume parts. Each goes to the node named costume_root_ followed
    /// by the slot's name in lower case, here costume_root_mask.
    /// </summary>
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

    /// <summary>
    /// An item wins over a visual. Given both, the slot gets mode Item and the rule takes the
    /// visual from the item's content entry, although the directly given one is stored too. Given
    /// just a visual the mode is Anatomy, and given neither it is None.
    /// </summary>
    public static ItemInLoadoutMode GetMode(
        Option<Id<InventoryItem>> item,
        Option<AssetId<InventoryItemAnatomy>> anatomy
    ) =>
        item.HasVal ? ItemInLoadoutMode.Item
        : anatomy.HasVal ? ItemInLoadoutMode.Anatomy
        : ItemInLoadoutMode.None;

    // A slot keeps what it was given, and the empty value of what it was not.
    private static (ItemInLoadoutMode, Id<InventoryItem>, AssetId<InventoryItemAnatomy>, float) Slot(
        Option<Id<InventoryItem>> item,
        Option<AssetId<InventoryItemAnatomy>> anatomy,
        float scale
    ) =>
        (
            GetMode(item, anatomy),
            item | default(Id<InventoryItem>),
            anatomy | MissingAssetId.InventoryItemAnatomy,
            scale
        );
}
