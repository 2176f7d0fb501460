/*
 * Lists the widgets for item slots, the inspect pop-up, the player's inventory and the mannequin
 * as AppMono properties, typed by widget class. The declarations come in pairs of blocks:
 * IAppWidgetRepo offers a getter, then AppWidgetRepo declares a property of the same name and
 * type, with a setter and the AutoInstall(Folders.Widget) mark. There is no logic here, so a
 * widget is told apart by its property name and type alone. Adding or renaming one takes a change
 * in both halves of its pair.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    /// <summary>
    /// The four slots from here to ItemSlotShoppe share the type ItemSlotWidget, so the compiler
    /// accepts one in place of another; only the property name picks the variant.
    /// </summary>
    AppMono<ItemSlotWidget> ItemSlotDefault { get; }

    AppMono<ItemSlotWidget> ItemSlotHex { get; }

    AppMono<ItemSlotWidget> ItemSlotRecipe { get; }

    AppMono<ItemSlotWidget> ItemSlotShoppe { get; }

    AppMono<MapUpperCurrencyWidget> MapUpperCurrency { get; }

    AppMono<ItemSlotQuantityWidget> ItemSlotQuantity { get; }

    AppMono<ItemSlotQuantityForCraftWidget> ItemSlotQuantityForCraft { get; }

    AppMono<ItemSlotLabelWidget> ItemSlotLabel { get; }

    AppMono<ItemSlotCurrencyCostWidget> ItemSlotCurrencyCost { get; }

    AppMono<InspectItemCurrencyWidget> InspectItemCurrency { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// The setter is on the class alone: code that holds an IAppWidgetRepo can read the widget but
    /// not replace it. No initializer gives a value here, so the property holds its type's default
    /// until it is assigned.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotDefault { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotHex { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotRecipe { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotWidget> ItemSlotShoppe { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MapUpperCurrencyWidget> MapUpperCurrency { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotQuantityWidget> ItemSlotQuantity { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotQuantityForCraftWidget> ItemSlotQuantityForCraft { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotLabelWidget> ItemSlotLabel { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ItemSlotCurrencyCostWidget> ItemSlotCurrencyCost { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemCurrencyWidget> InspectItemCurrency { get; set; }
}

public partial interface IAppWidgetRepo
{
    /// <summary>
    /// Its model brings an icon and an OnSelect callback; the button is busy from the press until
    /// the request handed to that callback is answered.
    /// </summary>
    AppMono<InspectItemActionIconWidget> InspectItemActionIcon { get; }

    /// <summary>
    /// Goes through the same press and answer as the icon button, but its model brings words and a
    /// tint in place of a sprite.
    /// </summary>
    AppMono<InspectItemActionTextWidget> InspectItemActionText { get; }

    /// <summary>
    /// Shares IInspectItemActionWidget with the buttons so that it can stand in the same row,
    /// though its SetInteractable does nothing and it raises neither of its events.
    /// </summary>
    AppMono<InspectItemActionSpacerWidget> InspectItemActionSpacer { get; }

    /// <summary>
    /// Differs from the icon and text buttons in having a quantity and a price: a confirmed click
    /// goes to one of three callbacks, chosen by affordability and by what is left to buy.
    /// </summary>
    AppMono<InspectItemActionTransactionWidget> InspectItemActionTransaction { get; }

    AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsString { get; }

    AppMono<InspectItemAnalysisTextWidget> InspectItemAnalysisText { get; }

    /// <summary>
    /// Borrows the compared item's model from a pool while it is set, and gives the loan back when
    /// its own model is disposed.
    /// </summary>
    AppMono<InspectItemCompareWidget> InspectItemCompare { get; }

    AppMono<InspectItemMechanicsValueWidget> InspectItemMechanicsValue { get; }

    AppMono<InspectItemMechanicsCompareValueWidget> InspectItemMechanicsCompareValue { get; }

    AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareString { get; }

    AppMono<InspectItemMechanicsCompareStringWithDeltaWidget> InspectItemMechanicsCompareStringWithDelta { get; }

    AppMono<InspectStoreItemStackWidget> InspectStoreItemStack { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionIconWidget> InspectItemActionIcon { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionTextWidget> InspectItemActionText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionSpacerWidget> InspectItemActionSpacer { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemActionTransactionWidget> InspectItemActionTransaction { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsString { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemAnalysisTextWidget> InspectItemAnalysisText { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemCompareWidget> InspectItemCompare { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsValueWidget> InspectItemMechanicsValue { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareValueWidget> InspectItemMechanicsCompareValue { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareString { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareStringWithDeltaWidget> InspectItemMechanicsCompareStringWithDelta { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectStoreItemStackWidget> InspectStoreItemStack { get; set; }
}

public partial interface IAppWidgetRepo
{
    AppMono<PlayerCategoryWidget> PlayerCategory { get; }

    AppMono<PlayerInventoryDrawerWidget> PlayerInventoryDrawer { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerCategoryWidget> PlayerCategory { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerInventoryDrawerWidget> PlayerInventoryDrawer { get; set; }
}

public partial interface IAppWidgetRepo
{
    AppMono<ItemDragWidget> ItemDrag { get; }

    /// <summary>
    /// Has the same widget type as InspectItemMechanicsCompareString, so both take the same model
    /// and differ only in which property is asked for.
    /// </summary>
    AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareStringTitle { get; }

    /// <summary>
    /// Pairs with InspectItemMechanicsString in the same way: one widget type under two names.
    /// </summary>
    AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsStringCentered { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<ItemDragWidget> ItemDrag { get; set; }

    /// <summary>
    /// Assigning this one and InspectItemMechanicsCompareString the wrong way round would still
    /// compile, as their types match.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsCompareStringWidget> InspectItemMechanicsCompareStringTitle { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<InspectItemMechanicsStringWidget> InspectItemMechanicsStringCentered { get; set; }
}

public partial interface IAppWidgetRepo
{
    AppMono<PlayerMannequinStatWidget> PlayerMannequinStat { get; }

    AppMono<PlayerMannequinXpBarWidget> PlayerMannequinXpBar { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerMannequinStatWidget> PlayerMannequinStat { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerMannequinXpBarWidget> PlayerMannequinXpBar { get; set; }
}
