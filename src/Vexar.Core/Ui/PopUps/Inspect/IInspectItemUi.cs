/*
 * Declares a two-step way to inspect an item: a GetContext or GetContext_NewItem call builds the
 * inspection, and Do opens a pop-up for it. The overloads with a body only fill in defaults and
 * turn nullable arguments into options before they pass on to a fuller overload, so an implementer
 * writes just the members without a body. Buttons come from action keys, which are looked up among
 * the actions filed with RegisterImplementation, and from inline actions handed over with the
 * call. An action must therefore be filed before the Do call that names its key.
 */
namespace Vexar.Core.Ui;

/// <summary>Opens the pop-up that inspects an item, with the actions that the game has filed for it.</summary>
[ResolvableAsStatic]
public interface IInspectItemUi
{
    /// <summary>
    /// Without characters given, the local character stands as both viewer and owner. The id form
    /// fetches the item from the content repo first.
    /// </summary>
    InspectItemContext GetContext_NewItem(Id<InventoryItem> itemId, bool wasUnknownItem);
    InspectItemContext GetContext_NewItem(InventoryItem item, bool wasUnknownItem);

    InspectItemContext GetContext_NewItem(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        Id<InventoryItem> itemId,
        bool wasUnknownItem
    );

    InspectItemContext GetContext_NewItem(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        bool wasUnknownItem
    );

    /// <summary>
    /// These forms leave WasUnknownItem false and look up the item's upgrade recipes themselves.
    /// </summary>
    InspectItemContext GetContext(Option<ICharacter> viewer, Option<ICharacter> owner, Id<InventoryItem> itemId);
    InspectItemContext GetContext(Option<ICharacter> viewer, Option<ICharacter> owner, InventoryItem item);

    /// <summary>
    /// Uses the recipes as given, without a lookup, and names no store bundles.
    /// </summary>
    InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        CraftingRecipe? bestUpgradeRecipe,
        IEnumerable<CraftingRecipe> upgradeRecipes
    ) => GetContext(viewer, owner, item, bestUpgradeRecipe.SomeNotNull(), upgradeRecipes, default, []);

    /// <summary>
    /// Only the bundles are given, so the overload this leads to looks up the recipes itself. A
    /// bare null as fourth argument fits both this form and the one for recipes; the type of the
    /// list then decides between them.
    /// </summary>
    InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        IStoreBundle? relevantStoreBundle,
        IEnumerable<IStoreBundle> relevantStoreBundles
    ) => GetContext(viewer, owner, item, relevantStoreBundle.SomeNotNull(), relevantStoreBundles);

    InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        Option<IStoreBundle> relevantStoreBundle,
        IEnumerable<IStoreBundle> relevantStoreBundles
    );

    /// <summary>
    /// SomeNotNull also steers the call: option arguments match the overload below, while the
    /// nullable ones would call this same method again without end.
    /// </summary>
    InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        CraftingRecipe? bestUpgradeRecipe,
        IEnumerable<CraftingRecipe> upgradeRecipes,
        IStoreBundle? relevantStoreBundle,
        IEnumerable<IStoreBundle> relevantStoreBundles
    ) =>
        GetContext(
            viewer,
            owner,
            item,
            bestUpgradeRecipe.SomeNotNull(),
            upgradeRecipes,
            relevantStoreBundle.SomeNotNull(),
            relevantStoreBundles
        );

    InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        Option<CraftingRecipe> bestUpgradeRecipe,
        IEnumerable<CraftingRecipe> upgradeRecipes,
        Option<IStoreBundle> relevantStoreBundle,
        IEnumerable<IStoreBundle> relevantStoreBundles
    );

    /// <summary>
    /// Opens with no dismiss callback and no inline actions, enters and leaves at ScreenPos.Down
    /// and shows the Exit icon.
    /// </summary>
    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        InspectItemActionKey[] actionKeys
    ) =>
        Do(
            context,
            settings,
            style,
            Option<Action>.None,
            ScreenPos.Down,
            ScreenPos.Down,
            UiGoBackIconStyle.Exit,
            actionKeys,
            []
        );

    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        InspectItemActionKey[] actionKeys,
        IInspectItemAction[] inlineActions
    ) => Do(context, settings, style, null, actionKeys, inlineActions);

    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Action? onDismiss,
        InspectItemActionKey[] actionKeys
    ) => Do(context, settings, style, onDismiss, actionKeys, []);

    /// <summary>
    /// The null test keeps a missing callback from being wrapped. The pop-up invokes whatever the
    /// option holds, so a wrapped null would throw on dismissal.
    /// </summary>
    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Action? onDismiss,
        InspectItemActionKey[] actionKeys,
        IInspectItemAction[] inlineActions
    ) =>
        Do(
            context,
            settings,
            style,
            onDismiss is null ? default : onDismiss.Some(),
            ScreenPos.Down,
            ScreenPos.Down,
            UiGoBackIconStyle.Exit,
            actionKeys,
            inlineActions
        );

    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Action? onDismiss,
        ScreenPos showPos,
        ScreenPos hidePos,
        UiGoBackIconStyle goBackStyle,
        InspectItemActionKey[] actionKeys
    ) => Do(context, settings, style, onDismiss, showPos, hidePos, goBackStyle, actionKeys, []);

    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Action? onDismiss,
        ScreenPos showPos,
        ScreenPos hidePos,
        UiGoBackIconStyle goBackStyle,
        InspectItemActionKey[] actionKeys,
        IInspectItemAction[] inlineActions
    ) =>
        Do(context, settings, style, onDismiss.SomeNotNull(), showPos, hidePos, goBackStyle, actionKeys, inlineActions);

    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Option<Action> onDismiss,
        InspectItemActionKey[] actionKeys
    ) =>
        Do(context, settings, style, onDismiss, ScreenPos.Down, ScreenPos.Down, UiGoBackIconStyle.Exit, actionKeys, []);

    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Option<Action> onDismiss,
        ScreenPos showPos,
        ScreenPos hidePos,
        UiGoBackIconStyle goBackStyle,
        InspectItemActionKey[] actionKeys
    ) => Do(context, settings, style, onDismiss, showPos, hidePos, goBackStyle, actionKeys, []);

    /// <summary>
    /// Every other Do overload ends here. hidePos applies when the pop-up is dismissed; leaving for
    /// a comparison slides it out to the left instead.
    /// </summary>
    UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Option<Action> onDismiss,
        ScreenPos showPos,
        ScreenPos hidePos,
        UiGoBackIconStyle goBackStyle,
        InspectItemActionKey[] actionKeys,
        IInspectItemAction[] inlineActions
    );

    /// <summary>Files an action under a key; the first valid one of a key is shown. Cancelling the token removes it.</summary>
    CancelToken RegisterImplementation(InspectItemActionKey key, IInspectItemAction implementation);
}
