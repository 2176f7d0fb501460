namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<ItemSlotWidget> ItemSlotDefault => Get<AppMono<ItemSlotWidget>>();

    [AutoInstall]
    AppMono<ItemSlotWidget> ItemSlotHex => Get<AppMono<ItemSlotWidget>>();

    [AutoInstall]
    AppMono<ItemSlotWidget> ItemSlotRecipe => Get<AppMono<ItemSlotWidget>>();

    [AutoInstall]
    AppMono<ItemSlotWidget> ItemSlotShoppe => Get<AppMono<ItemSlotWidget>>();

    [AutoInstall]
    AppMono<MapUpperCurrencyWidget> MapUpperCurrency => Get<AppMono<MapUpperCurrencyWidget>>();

    [AutoInstall]
    AppMono<ItemSlotQuantityWidget> ItemSlotQuantity => Get<AppMono<ItemSlotQuantityWidget>>();

    [AutoInstall]
    AppMono<ItemSlotQuantityForCraftWidget> ItemSlotQuantityForCraft => Get<AppMono<ItemSlotQuantityForCraftWidget>>();

    [AutoInstall]
    AppMono<ItemSlotLabelWidget> ItemSlotLabel => Get<AppMono<ItemSlotLabelWidget>>();

    [AutoInstall]
    AppMono<ItemSlotCurrencyCostWidget> ItemSlotCurrencyCost => Get<AppMono<ItemSlotCurrencyCostWidget>>();

    [AutoInstall]
    AppMono<InspectItemCurrencyWidget> InspectItemCurrency => Get<AppMono<InspectItemCurrencyWidget>>();
}

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<InspectItemActionIconWidget> InspectItemActionIcon => Get<AppMono<InspectItemActionIconWidget>>();

    [AutoInstall]
    AppMono<InspectItemActionTextWidget> InspectItemActionText => Get<AppMono<InspectItemActionTextWidget>>();

    [AutoInstall]
    AppMono<InspectItemActionSpacerWidget> InspectItemActionSpacer => Get<AppMono<InspectItemActionSpacerWidget>>();

    [AutoInstall]
    AppMono<InspectItemActionTransactionWidget> InspectItemActionTransaction =>
        Get<AppMono<InspectItemActionTransactionWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsString =>
        Get<AppMono<InspectItemMechanicsStringWidget>>();

    [AutoInstall]
    AppMono<InspectItemAnalysisTextWidget> InspectItemAnalysisText => Get<AppMono<InspectItemAnalysisTextWidget>>();

    [AutoInstall]
    AppMono<InspectItemCompareWidget> InspectItemCompare => Get<AppMono<InspectItemCompareWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsValueWidget> InspectItemMechanicsValue =>
        Get<AppMono<InspectItemMechanicsValueWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsCompareValueWidget> InspectItemMechanicsCompareValue =>
        Get<AppMono<InspectItemMechanicsCompareValueWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareString =>
        Get<AppMono<InspectItemMechanicsCompareStringWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsCompareStringWithDeltaWidget> InspectItemMechanicsCompareStringWithDelta =>
        Get<AppMono<InspectItemMechanicsCompareStringWithDeltaWidget>>();

    [AutoInstall]
    AppMono<LootTooltipWorldWidget> LootTooltipWorld => Get<AppMono<LootTooltipWorldWidget>>();

    [AutoInstall]
    AppMono<RewardIconDisplay> RewardIconDisplay => Get<AppMono<RewardIconDisplay>>();

    [AutoInstall]
    AppMono<InspectStoreItemStackWidget> InspectStoreItemStack => Get<AppMono<InspectStoreItemStackWidget>>();
}

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<PlayerCategoryWidget> PlayerCategory => Get<AppMono<PlayerCategoryWidget>>();

    [AutoInstall]
    AppMono<PlayerCategorySelectorWidget> PlayerCategorySelector => Get<AppMono<PlayerCategorySelectorWidget>>();

    [AutoInstall]
    AppMono<PlayerCategorySelectorDropdownWidget> PlayerCategorySelectorDropdown =>
        Get<AppMono<PlayerCategorySelectorDropdownWidget>>();

    [AutoInstall]
    AppMono<PlayerInventoryDrawerWidget> PlayerInventoryDrawer => Get<AppMono<PlayerInventoryDrawerWidget>>();
}

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<ItemDragWidget> ItemDrag => Get<AppMono<ItemDragWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareStringTitle =>
        Get<AppMono<InspectItemMechanicsCompareStringWidget>>();

    [AutoInstall]
    AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsStringCentered =>
        Get<AppMono<InspectItemMechanicsStringWidget>>();
}

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<PlayerMannequinStatWidget> PlayerMannequinStat => Get<AppMono<PlayerMannequinStatWidget>>();

    [AutoInstall]
    AppMono<PlayerMannequinXpBarWidget> PlayerMannequinXpBar => Get<AppMono<PlayerMannequinXpBarWidget>>();
}
