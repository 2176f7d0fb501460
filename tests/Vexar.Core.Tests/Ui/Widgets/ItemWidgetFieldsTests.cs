/*
 * Checks the shape of the item widgets and of the records handed to them, mostly by reflection on
 * their types. Two tables feed two theories: Holders pairs a type with the fields it leaves open,
 * and Services pairs a widget with the services it resolves. The slot style has a test of its own,
 * which first matches its properties with its constructor's parameters and then builds real
 * instances to see where each argument ends up. A last theory keeps the listed widgets open to
 * inheritance. The tests share no mutable state, so they can run in any order.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// What a slot's records and the item widgets hold open to their callers: plain fields in order, fixed at construction
/// in the records, and the widgets' running state that their owners read.
/// </summary>
public sealed class ItemWidgetFieldsTests
{
    /// <summary>
    /// Each row gives a type and the exact list its fields must match: a field's name, then true if
    /// it is fixed at construction or false if it can change later. The order inside a list counts,
    /// while the order of the rows does not. A widget can hold both kinds, as
    /// InspectItemActionTransactionWidget does with a changeable Color and a fixed CurrencyFabs.
    /// Adding, renaming, moving or unfixing an open field of a listed type means changing its row
    /// here too.
    /// </summary>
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
            { typeof(CurrencyWidget.Model), [("Currency", true), ("Quantity", true), ("ShowCurrencyLabel", true)] },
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
            {
                typeof(PlayerRecipeWidget.Model),
                [
                    ("Owner", true),
                    ("Viewer", true),
                    ("Subject", true),
                    ("Table", true),
                    ("InitialCanCraft", true),
                    ("OnCraft", true),
                    ("OnInspect", true),
                ]
            },
            {
                typeof(PlayerSlotCraftingIngredientWidget.Model),
                [("Item", true), ("RequiredQuantity", true), ("ActualQuantity", true), ("OnSelect", true)]
            },
            {
                typeof(CraftRecipeInputWidget.Model),
                [("Item", true), ("CraftingTableTref", true), ("OnSelected", true), ("OnPutInTable", true)]
            },
            {
                typeof(InspectItemMechanicsValueWidget.Model),
                [
                    ("Icon", true),
                    ("IsEven", true),
                    ("Title", true),
                    ("FinalValuePreview", true),
                    ("ModValue", true),
                    ("ModColor", true),
                    ("AdditionalText", true),
                ]
            },
            {
                typeof(InspectItemMechanicsCompareValueWidget.Model),
                [
                    ("Icon", true),
                    ("IsEven", true),
                    ("Title", true),
                    ("OldValue", true),
                    ("DeltaValue", true),
                    ("NewValue", true),
                    ("ModColor", true),
                    ("AdditionalText", true),
                ]
            },
            {
                typeof(InspectItemMechanicsCompareStringWidget.Model),
                [
                    ("IsEven", true),
                    ("ShowArrow", true),
                    ("OldTitleText", true),
                    ("NewTitleText", true),
                    ("OldParentheticalText", true),
                    ("NewParentheticalText", true),
                    ("AdditionalText", true),
                    ("Color", true),
                ]
            },
            {
                typeof(InspectItemMechanicsCompareStringWithDeltaWidget.Model),
                [
                    ("IsEven", true),
                    ("OldText", true),
                    ("NewText", true),
                    ("DeltaText", true),
                    ("AdditionalText", true),
                    ("ShowDeltaArrow", true),
                ]
            },
            { typeof(InspectItemAnalysisTextWidget.Model), [("Text", true), ("Color", true)] },
            {
                typeof(InspectItemCompareWidget.Model),
                [("CompareItem", true), ("CompareFrame", true), ("OnCompare", true)]
            },
            {
                typeof(LootTooltipWorldWidget.Model),
                [
                    ("Id", true),
                    ("Item", true),
                    ("Quantity", true),
                    ("Follow", true),
                    ("Reader", true),
                    ("OnDismiss", true),
                ]
            },
        };

    /// <summary>
    /// Runs once for each row of Holders. The two sequences are compared element by element, so a
    /// missing field, an extra one, a swapped pair or a changed flag fails the row. Swapping Item
    /// and ItemId in SlotContents would fail even though both names are still there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holders))]
    public void TheyHoldTheirStateInPlainFieldsInOrder(Type type, (string, bool)[] fields) =>
        Assert.Equal(fields, OpenFields.Of(type));

    /// <summary>
    /// Rows may list services in any order, because the test sorts the type names on both sides
    /// before comparing them. Repeats still count: a widget with two marked fields of one service
    /// type yields that name twice and fails against a row that lists it once. The search is
    /// limited to fields the widget declares itself, public or not, so a service resolved by a base
    /// class does not belong in its row.
    /// </summary>
    public static TheoryData<Type, Type[]> Services =>
        new()
        {
            { typeof(ItemSlotLabelWidget), [typeof(IContentRepo), typeof(ILocRepo)] },
            { typeof(ItemSlotCurrencyCostWidget), [typeof(IContentRepo), typeof(IPools), typeof(IAppResourceRepo)] },
            { typeof(EmblemItemAnatomyWidget), [typeof(IAppResourceRepo), typeof(IContentRepo), typeof(IPools)] },
            {
                typeof(CurrencyWidget),
                [
                    typeof(IContentRepo),
                    typeof(IPools),
                    typeof(IAudio),
                    typeof(IFxFactory),
                    typeof(IAppResourceRepo),
                    typeof(ILocRepo),
                ]
            },
        };

    // Each widget resolves, as it wakes, every service it is given, and no other.
    [Theory]
    [MemberData(nameof(Services))]
    public void TheyResolveTheServicesTheyAreGiven(Type widget, Type[] services) =>
        Assert.Equal(
            services.Select(service => service.Name).Order(),
            widget
                .GetFields(
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly
                )
                .Where(field => field.GetCustomAttribute<ResolveStatic>() is not null)
                .Select(field => field.FieldType.Name)
                .Order()
        );

    // A slot's style reads back each of its sixteen settings from the constructor's argument in the same place, and
    // none of them can be set once it is built.
    [Fact]
    public void ASlotStyleReadsBackEachSettingFromItsPlaceInTheConstructorAndSetsNone()
    {
        // Reflection promises no order for the properties it returns, so they are sorted by
        // metadata token to stand in the order of their declaration. Everything below pairs
        // property and parameter by position and depends on this sort.
        var props = typeof(SlotStyle)
            .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .OrderBy(prop => prop.MetadataToken)
            .ToArray();
        // Single throws if the type has more than one public constructor or none, so the
        // parameters can only come from one place.
        var parameters = typeof(SlotStyle).GetConstructors().Single().GetParameters();
        // The count guards the checks that follow, since Assert.All and the loop would both pass
        // over an empty list without testing anything.
        Assert.Equal(16, props.Length);
        // Matching types place by place catches a setting moved among others of a different type.
        // Two neighbours of the same type could still be swapped unnoticed here, which is what the
        // loop below is for.
        Assert.Equal(props.Select(prop => prop.PropertyType), parameters.Select(parameter => parameter.ParameterType));
        // SetMethod also returns private setters and init accessors, so each property has to be
        // get-only to pass.
        Assert.All(props, prop => Assert.Null(prop.SetMethod));

        // Picks a value that stands apart from the type's default: true for a bool, and for an
        // enum its last value, which is the highest because GetValues sorts by unsigned value. An
        // enum of 0, 1 and 2 gives 2. A setting that is neither bool nor enum makes GetValues
        // throw, so a new kind of setting needs a case here.
        static object Marked(Type type) => type == typeof(bool) ? true : Enum.GetValues(type).Cast<object>().Last();
        // One setting is marked per pass and the other fifteen keep their defaults. Marking them
        // all together would hide a mix-up, because two swapped bools would both read true.
        for (var i = 0; i < props.Length; i++)
        {
            // CreateInstance gives the zero value of each unmarked parameter: false for a bool,
            // the value 0 for an enum. On the pass where i is 3, only the fourth argument differs
            // from its default.
            var args = parameters
                .Select(
                    (parameter, at) =>
                        at == i ? Marked(parameter.ParameterType) : Activator.CreateInstance(parameter.ParameterType)
                )
                .ToArray();
            var style = typeof(SlotStyle).GetConstructors().Single().Invoke(args);
            // The whole row of properties is compared with the whole row of arguments, so a mark
            // that turns up in the wrong property fails, and so does one that is lost or copied
            // into a second property.
            Assert.Equal(args, props.Select(prop => prop.GetValue(style)));
        }
    }

    // The item widgets are open to kinds of their own, which may take their steps anew.
    [Theory]
    [InlineData(typeof(PlayerRecipeWidget))]
    [InlineData(typeof(PlayerRecipeFeedbackWidget))]
    [InlineData(typeof(PlayerSlotCraftingIngredientWidget))]
    [InlineData(typeof(CraftRecipeInputWidget))]
    [InlineData(typeof(InspectItemMechanicsStringWidget))]
    [InlineData(typeof(InspectItemMechanicsValueWidget))]
    [InlineData(typeof(InspectItemMechanicsCompareValueWidget))]
    [InlineData(typeof(InspectItemMechanicsCompareStringWidget))]
    [InlineData(typeof(InspectItemMechanicsCompareStringWithDeltaWidget))]
    [InlineData(typeof(InspectItemAnalysisTextWidget))]
    [InlineData(typeof(InspectItemCompareWidget))]
    [InlineData(typeof(InspectStoreItemStackWidget))]
    [InlineData(typeof(InspectItemCurrencyWidget))]
    [InlineData(typeof(LootTooltipWorldWidget))]
    public void TheWidgetsAreOpenClasses(Type widget) => Assert.False(widget.IsSealed);
}
