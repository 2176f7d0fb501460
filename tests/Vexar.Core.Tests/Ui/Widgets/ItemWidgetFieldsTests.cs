namespace Vexar.Core.Tests;

/// <summary>
/// What a slot's records and the item widgets hold open to their callers: plain fields in order, fixed at construction
/// in the records, and the widgets' running state that their owners read.
/// </summary>
public sealed class ItemWidgetFieldsTests
{
    public static TheoryData<Type, (string, bool)[]> Holders =>
        new()
        {
            {
                typeof(SlotContents),
                [
                    ("Hash", true),
                    ("Item", true),
                    ("ItemId", true),
                    ("Frame", true),
                    ("EquippedSlot", true),
                    ("Quantity", true),
                ]
            },
            {
                typeof(SlotContext),
                [("RequiredQuantityForContextSpecificUseage", true), ("LabelOverride", true), ("Cost", true)]
            },
            {
                typeof(ItemSlotWidget.Model),
                [
                    ("Viewer", true),
                    ("Owner", true),
                    ("Style", true),
                    ("InitialContents", true),
                    ("InitialContext", true),
                    ("InitialScaleAnim", true),
                    ("OnClicked", true),
                    ("OnHeld", true),
                ]
            },
            { typeof(EmblemItemAnatomyWidget), [("AnatomyPooled", false)] },
            { typeof(RewardIconDisplay), [("ElapsedTime", false), ("HasAppeared", false)] },
            { typeof(ItemSlotQuantityForCraftWidget), [("RequiredAmount", false)] },
            { typeof(ItemSlotCurrencyCostWidget), [("CurrencyIds", true)] },
            { typeof(PlayerInventoryDrawerWidget), [("CurrentContents", false)] },
            { typeof(InspectItemActionIconWidget), [("IsInteractable", false), ("IsBusy", false)] },
            { typeof(InspectItemActionTransactionWidget), [("Color", false), ("CurrencyFabs", true)] },
            { typeof(PlayerRecipeWidget), [("CanCraft", false)] },
            { typeof(InspectItemCompareWidget), [("CompareFromPool", false)] },
            {
                typeof(InspectItemMechanicsStringWidget.Model),
                [("IsEven", true), ("Text", true), ("Icon", true), ("AdditionalText", true), ("OnExpanded", true)]
            },
            {
                typeof(InspectStoreItemStackWidget.Model),
                [("IsEven", true), ("Text", true), ("BgColor", true), ("TextColor", true), ("OnInspect", true)]
            },
        };

    [Theory]
    [MemberData(nameof(Holders))]
    public void TheyHoldTheirStateInPlainFieldsInOrder(Type type, (string, bool)[] fields) =>
        Assert.Equal(fields, OpenFields.Of(type));
}
