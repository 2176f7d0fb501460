/*
 * Checks by reflection the shape of the model types that widgets take, so that a change to a
 * member's name, order, writability or kind of type fails a test. Two tables pair each type with
 * its expected field names, and each feeds one theory: OpenFields.Of gives the real fields to
 * compare, and IsRecord then tells plain values from records. The floating text's model exposes
 * properties, so a test of its own reads those directly. A last theory checks that the listed
 * classes are not sealed. Nothing here builds a model or a widget, and the tests share no changing
 * state, so they run in any order.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// The battle widgets' models, the slot children's models and a transition's config are plain values: read-only
/// fields in order, set by their constructor, with no equality, copy-with or printed form of their own.
/// </summary>
public sealed class PlainModelTests
{
    /// <summary>
    /// Each row is a type and its expected field names, in order, and becomes one case of the
    /// theory below. An empty list is a real expectation: PawnThoughtStyle must show no open
    /// fields. Adding, renaming or moving a field in one of these models needs the same change in
    /// its row. The table stays public and static because xUnit looks it up by name through
    /// MemberData.
    /// </summary>
    public static TheoryData<Type, string[]> Plain =>
        new()
        {
            { typeof(TransitionConfig), ["From", "To", "PlaySound"] },
            { typeof(ItemSlotQuantityWidget.Model), ["InitialQuantity", "Frame"] },
            { typeof(ItemSlotQuantityForCraftWidget.Model), ["InitialRequiredAmount", "InitialQuantity"] },
            { typeof(ItemSlotLabelWidget.Model), ["Parent"] },
            { typeof(ItemSlotCurrencyCostWidget.Model), ["Parent"] },
            { typeof(RewardIconDisplay.Model), ["Icon", "Delay"] },
            { typeof(StoreItemWidget.Model), ["Item", "Quantity", "OnInspectItem"] },
            { typeof(EncounterHexTooltipWidget.Model), ["Icon"] },
            { typeof(EncounterHitMarkerWidget.Model), ["Style", "Duration", "Scale", "OnFinished"] },
            { typeof(EncounterPortraitWidget.Model), ["Subject"] },
            { typeof(EncounterStatWidget.Model), ["Icon", "TitleText", "Pawn", "Stat"] },
            { typeof(ImpulseFeedbackBlockWidget.Model), ["FollowTref", "InitialFeedback"] },
            { typeof(ImpulseFeedbackContentWidget.Model), ["Id", "Key", "Initial"] },
            { typeof(ChallengeIndicatorWidget.Model), ["InitialChallenge"] },
            { typeof(ArEncounterTalkResponseWidget.Model), ["Subject", "OnSelected"] },
            { typeof(ArEncounterTalkResponseDisplay.Model), ["Subject", "OnSelected"] },
            {
                typeof(MandalaScreenPipWidget.Model),
                ["InitialPip", "InitialIsHighlighted", "InitialFill", "InitialLazyFill"]
            },
            { typeof(MandalaIconWidget.Model), ["Subject", "Size", "CanMove"] },
            {
                typeof(MandalaScreenWidget.Model),
                ["Pawn", "MandalaBlock", "ShowName", "InnerRadiusOverride", "OuterRadiusOverride"]
            },
            { typeof(PawnInfoStatCollectionLayoutWidget.Model), ["Groups"] },
            { typeof(PawnInfoStatCollectionWidget.Model), ["Title", "Icon", "Style", "Elements", "OnSelect"] },
            { typeof(PawnInfoStatCollectionElementWidget.Model), ["Title", "Value", "OnSelect"] },
            { typeof(PawnInfoStatSimpleWidget.Model), ["ColumnCount"] },
            { typeof(PawnInfoStatSimpleElementWidget.Model), ["Title", "Value", "Icon", "OnSelect"] },
            { typeof(PawnInfoSauceElementWidget.Model), ["Title", "Value", "OnSelect"] },
            { typeof(BuffSessionWidget.Model), ["Subject", "Item", "OnSelect"] },
            { typeof(BaddyThoughtCollectionWidget.Model), ["Owner"] },
            { typeof(BaddyThoughtWidget.Model), ["Text", "Style"] },
            { typeof(PawnThoughtStyle), [] },
            { typeof(EmblemPawnAnatomyWidget.Model), ["AnatomyFab", "Scale", "Trig", "OnEnd"] },
        };

    /// <summary>
    /// Runs once for each row of Plain, so a failure names the type at fault and the other rows
    /// still run. A type passes only if both checks hold: the fields match, and neither mark of a
    /// record is found. A model turned into a record therefore has to move to ValueRecords, since
    /// leaving it here fails the second check even when its fields are unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plain))]
    public void TheyHoldReadOnlyFieldsInOrderAndNothingOfARecord(Type type, string[] fields)
    {
        // Pairs each expected name with true, the flag for a read-only field, and compares the two
        // sequences item by item. For RewardIconDisplay.Model that is ("Icon", true) then
        // ("Delay", true), so a missing, extra, renamed, swapped or writable field fails. With an
        // empty list the type must give an empty sequence.
        Assert.Equal(fields.Select(name => (name, true)), OpenFields.Of(type));
        // The field comparison can't see this difference, since a record may declare the same
        // read-only fields. Because IsRecord also looks for an equality operator, a hand-written
        // == on one of these types fails here too.
        Assert.False(IsRecord(type));
    }

    /// <summary>
    /// Same row form as Plain, but for types that must be records; a type belongs in one table
    /// only, as the two theories ask opposite answers of IsRecord. Nested helper types such as
    /// PlayerInventoryDrawerWidget.Category have rows of their own beside the models.
    /// </summary>
    public static TheoryData<Type, string[]> ValueRecords =>
        new()
        {
            { typeof(MapCharacterStatusWidget.Model), ["Subject", "OnSelect"] },
            {
                typeof(ItemAnatomyExtempuiWidget.Model),
                [
                    "Pawn",
                    "ItemAnatomy",
                    "FxStyle",
                    "ClickFxs",
                    "ClickStartFxi",
                    "ClickConfirmFxi",
                    "ClickCancelFxi",
                    "OnClicked",
                ]
            },
            { typeof(ManekiNekoExtempuiWidget.Model), ["Pawn", "MaxHappy", "OnPet"] },
            { typeof(StoreRackWidget.Model), ["Viewer", "Owner", "Rack", "OnInspectItem", "OnInspectBundle"] },
            { typeof(StoreRackCurrencyElementWidget.Model), ["Viewer", "Owner", "Bundle", "OnSelect"] },
            { typeof(StoreRackItemElementWidget.Model), ["Viewer", "Owner", "Bundle", "Style", "OnSelect"] },
            { typeof(InspectItemActionIconWidget.Model), ["Title", "Icon", "OnSelect"] },
            { typeof(InspectItemActionTextWidget.Model), ["CallToActionTitle", "Color", "OnSelect"] },
            { typeof(InspectItemActionSpacerWidget.Model), [] },
            {
                typeof(InspectItemActionTransactionWidget.Model),
                [
                    "ViewerO",
                    "InspectStartTimeUtc",
                    "PurchaseDefaultText",
                    "CostPrefixText",
                    "ColorOverride",
                    "CanSelect",
                    "CanInteractIfCannotAfford",
                    "InitialQuantity",
                    "Cost",
                    "BundleO",
                    "OnNoMoreLeft",
                    "OnNotEnoughCurrency",
                    "OnSelect",
                ]
            },
            {
                typeof(PlayerInventoryDrawerWidget.Model),
                [
                    "LocalUser",
                    "Viewer",
                    "Owner",
                    "Categories",
                    "Margin",
                    "ShowCategoryWidgets",
                    "InitiallySelectedCategoryIndex",
                    "ShowCategoryBg",
                    "AddEmptySlot",
                    "OnClicked",
                    "OnHeld",
                ]
            },
            {
                typeof(PlayerInventoryDrawerWidget.Category),
                ["Title", "DebugLabel", "Icon", "SlotConfig", "IncludeEmptySlotAtEnd", "OnSelect"]
            },
            { typeof(PlayerInventoryDrawerWidget.CategoryOnSelectArgs), ["Anim"] },
            { typeof(PlayerInventoryDrawerWidget.CategoryOnSelectResults), ["Contents"] },
            {
                typeof(ItemDragWidget.Model),
                ["AnatomyId", "Item", "Frame", "Size", "OnHoverOverSlotBegin", "OnHoverOverSlotEnd", "OnDropped"]
            },
            { typeof(StoreBannerWidget.Model), ["Viewer", "Owner", "Bundle", "OnInspectItem", "OnInspectPurchase"] },
            {
                typeof(PlayerCategoryWidget.Model),
                [
                    "Text",
                    "Order",
                    "DebugLabel",
                    "CatIdO",
                    "Icon",
                    "IsHighlighted",
                    "SelectedColor",
                    "DeselectedColor",
                    "OnSelect",
                ]
            },
            {
                typeof(PlayerCategorySelectorWidget.Model),
                ["LayoutStyle", "InitiallySelectedCategoryIndex", "Categories", "IsCatInteractableWhenSelected", "Bg"]
            },
            { typeof(PlayerCategorySelectorBackgroundWidget.Model), ["ShowImage", "ShowDepthBlocker"] },
        };

    // The eye's model, the charms', the inspect actions', the drawer's, the drag's, the store racks', the banner's and the tabs'
    // are value records that hold their members as read-only fields, in order.
    [Theory]
    [MemberData(nameof(ValueRecords))]
    public void TheyAreValueRecordsOfReadOnlyFieldsInOrder(Type type, string[] fields)
    {
        // A positional record parameter becomes a property unless the type declares a member of
        // that name, so these records have to declare their fields explicitly to match. The order
        // counts as well: StoreBannerWidget.Model must give Viewer, Owner, Bundle, OnInspectItem,
        // OnInspectPurchase.
        Assert.Equal(fields.Select(name => (name, true)), OpenFields.Of(type));
        // For a type with no fields, such as InspectItemActionSpacerWidget.Model, the comparison
        // above shows only that it is empty; this is what tells it from an empty plain struct.
        Assert.True(IsRecord(type));
    }

    // The floating text's model keeps its members as read-only properties, in the same order, and is no record.
    [Fact]
    public void TheFloatingTextModelHoldsReadOnlyPropertiesInOrder()
    {
        // This model is tested apart from the tables because its members are properties, which a
        // comparison of fields would not match.
        var type = typeof(FloatingTextWidget.Model);
        // Reflection promises no order for GetProperties, so the properties are sorted by metadata
        // token, which follows their declaration in the compiled type. Instance and Public must
        // both be given or nothing is returned, and DeclaredOnly keeps inherited properties out of
        // the list.
        var props = type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .OrderBy(prop => prop.MetadataToken)
            .ToArray();

        // Compares all eleven names in order, so declaring ScaleTo before ScaleFrom fails although
        // the set of names is the same. It also proves the list is not empty, without which the
        // next check would pass on nothing.
        Assert.Equal(
            [
                "Text",
                "ColorFrom",
                "ColorTo",
                "PositionFrom",
                "PositionTo",
                "PositionPow",
                "ScaleFrom",
                "ScaleTo",
                "ScalePow",
                "LerpTime",
                "OnFinished",
            ],
            props.Select(prop => prop.Name)
        );
        // SetMethod also returns private setters and init accessors, so only a property with no
        // setter of any kind passes.
        Assert.All(props, prop => Assert.Null(prop.SetMethod));
        // A record with explicitly declared get-only properties would pass both checks above, so
        // its kind needs this check of its own.
        Assert.False(IsRecord(type));
    }

    // A record carries a compiler-made printer and equality operators; a plain value has neither.
    private static bool IsRecord(Type type) =>
        type.GetMethod("PrintMembers", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public) is not null
        || type.GetMethod("op_Equality", BindingFlags.Static | BindingFlags.Public) is not null;

    // The widgets and views these models feed are open to kinds of their own.
    [Theory]
    [InlineData(typeof(InspectItemContext))]
    [InlineData(typeof(InspectItemStyle))]
    [InlineData(typeof(InspectItemUiFactory))]
    [InlineData(typeof(VirtualScrollerBehaviour))]
    [InlineData(typeof(EmblemItemAnatomyWidget))]
    [InlineData(typeof(EmblemPawnAnatomyWidget))]
    [InlineData(typeof(BuffSessionWidget))]
    [InlineData(typeof(ChallengeIndicatorWidget))]
    [InlineData(typeof(PinChallengeRatingWidget))]
    [InlineData(typeof(LerpingStatDisplay))]
    [InlineData(typeof(EncounterHitMarkerWidget))]
    [InlineData(typeof(EncounterPortraitWidget))]
    [InlineData(typeof(EncounterStatWidget))]
    [InlineData(typeof(ImpulseFeedbackBlockWidget))]
    [InlineData(typeof(ImpulseFeedbackContentIntWidget))]
    [InlineData(typeof(ImpulseFeedbackContentStringWidget))]
    [InlineData(typeof(EncounterHexTooltipWidget))]
    [InlineData(typeof(EncounterHexWidget))]
    [InlineData(typeof(MandalaIconWidget))]
    [InlineData(typeof(MandalaScreenPipWidget))]
    [InlineData(typeof(MandalaScreenWidget))]
    [InlineData(typeof(MapCharacterStatusWidget))]
    [InlineData(typeof(MovementGoalWidget))]
    [InlineData(typeof(PawnInfoSauceElementWidget))]
    [InlineData(typeof(PawnInfoStatCollectionElementWidget))]
    [InlineData(typeof(PawnInfoStatCollectionLayoutWidget))]
    [InlineData(typeof(PawnInfoStatCollectionWidget))]
    [InlineData(typeof(PawnInfoStatSimpleElementWidget))]
    [InlineData(typeof(PawnInfoStatSimpleWidget))]
    [InlineData(typeof(ArEncounterTalkResponseWidget))]
    [InlineData(typeof(ArEncounterTalkResponseDisplay))]
    [InlineData(typeof(BaddyThoughtCollectionWidget))]
    [InlineData(typeof(BaddyThoughtWidget))]
    [InlineData(typeof(FloatingTextWidget))]
    [InlineData(typeof(FloatingTextDisplay))]
    [InlineData(typeof(PlayerSlotCollider))]
    [InlineData(typeof(PlayerCategorySelectorBackgroundWidget))]
    [InlineData(typeof(PlayerCategoryWidget))]
    [InlineData(typeof(ItemAnatomyExtempuiWidget))]
    [InlineData(typeof(ManekiNekoExtempuiWidget))]
    [InlineData(typeof(InspectItemActionTransactionWidget))]
    [InlineData(typeof(InspectItemActionIconWidget))]
    [InlineData(typeof(InspectItemActionTextWidget))]
    [InlineData(typeof(InspectItemActionSpacerWidget))]
    [InlineData(typeof(ItemDragWidget))]
    [InlineData(typeof(PlayerInventoryDrawerWidget))]
    [InlineData(typeof(RewardIconDisplay))]
    [InlineData(typeof(ItemSlotCurrencyCostWidget))]
    [InlineData(typeof(ItemSlotLabelWidget))]
    [InlineData(typeof(ItemSlotQuantityForCraftWidget))]
    [InlineData(typeof(ItemSlotQuantityWidget))]
    [InlineData(typeof(ItemSlotWidget))]
    [InlineData(typeof(StoreItemWidget))]
    [InlineData(typeof(StoreRackCurrencyElementWidget))]
    [InlineData(typeof(StoreRackItemElementWidget))]
    [InlineData(typeof(StoreBannerWidget.Virtual))]
    [InlineData(typeof(StoreBannerWidget.AssetReference))]
    public void TheyAreOpenClasses(Type type) => Assert.False(type.IsSealed);
}
