/*
 * Works out the two values that the equipment screen opens with: a tab and a category index within
 * that tab. The tab follows from the item's type, the index from the slot that the item or gear
 * slot allows. An item that matches no case gets a default.
 */
using System.Globalization;

namespace Vexar.Core.Flows;

/// <summary>Which tab of the equipment screen, and which of its categories, suits an item or a gear slot.</summary>
public static class EquipFlowUtilities
{
    /// <summary>
    /// An absent item opens the charm tab silently, whereas an item of an unlisted type opens the
    /// same tab but logs an error as well.
    /// </summary>
    public static EquipMode GetEntryForItem(Option<InventoryItem> item)
    {
        if (item.IsNone)
            return EquipMode.Charm;
        switch (item.Val)
        {
            case Charm:
                return EquipMode.Charm;
            case Equipment:
                return EquipMode.Gear;
            case InnateHexItem:
                return EquipMode.InnateHexItem;
            case CostumeItem:
                return EquipMode.Costume;
            default:
                Log.Error(
                    "EquipFlowUtilities::GetEntryForItem "
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "could not resolve {0} for item: {1}",
                            nameof(EquipMode),
                            item.Val
                        )
                );
                return EquipMode.Charm;
        }
    }

    /// <summary>
    /// ValOr(null) turns an absent item into null, which no property pattern matches, so it ends at
    /// 0. Indexes count within their own tab: a ring and a legs costume both give 2.
    /// </summary>
    public static int GetInitialCatSelectionForItem(Option<InventoryItem> item) =>
        item.ValOr(null) switch
        {
            Equipment { AllowedSlot: var slot } => GearCategory(slot),
            CostumeItem { AllowedSlot: SlotContent.CostumeTorso } => 1,
            CostumeItem { AllowedSlot: SlotContent.CostumeLegs } => 2,
            CostumeItem { AllowedSlot: SlotContent.CostumeFeet } => 3,
            CostumeItem { AllowedSlot: SlotContent.CostumeHair } => 4,
            CostumeItem { AllowedSlot: SlotContent.CostumeHands } => 5,
            _ => 0,
        };

    public static int GetInitialCatSelectionForGearSlot(GearSlot slot) => GearCategory(slot.AllowedContent);

    // The gear tab's categories run wand, book, ring, neck.
    private static int GearCategory(SlotContent content) =>
        content switch
        {
            SlotContent.Wand => 0,
            SlotContent.Book => 1,
            SlotContent.Ring => 2,
            SlotContent.Neck => 3,
            _ => 0,
        };
}
