/*
 * Builds inspection contexts and runs the inspect pop-ups, including the chain of comparisons. The
 * GetContext forms end in Build, and Do wraps its arguments in an Opening, which Open fills with
 * the tokens of what it puts on screen. The view's callbacks hold that same Opening: Dismiss
 * closes it, while Compare closes it and opens an item the viewer has equipped, whose dismissal
 * runs Return and brings back the first item of the chain. Registered actions are kept per key and
 * resolved anew at each opening.
 */
namespace Vexar.Core.Ui;

/// <summary>Builds inspections and opens their pop-ups over the wallpaper; a compared item slides in beside the first.</summary>
public class InspectItemUiFactory : IInspectItemUi, ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IRecipeLookup _recipeLookup = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    /// <summary>
    /// Keyed by the hash of the action key. A set stays here after its last action is removed; its
    /// key then adds no button and logs nothing.
    /// </summary>
    private readonly Dictionary<int, ActionImplementationSet> _implementations = [];

    /// <summary>
    /// Fills the ResolveStatic fields, which are null until then. RegisterImplementation uses none
    /// of them, so actions can be filed earlier.
    /// </summary>
    public void SystemInit_SecondPass() => Resolve.Auto(this);

    public InspectItemContext GetContext_NewItem(Id<InventoryItem> itemId, bool wasUnknownItem) =>
        GetContext_NewItem(_contentRepo.Get(itemId), wasUnknownItem);

    public InspectItemContext GetContext_NewItem(InventoryItem item, bool wasUnknownItem) =>
        GetContext_NewItem(_userPresence.LocalCharacterO, _userPresence.LocalCharacterO, item, wasUnknownItem);

    public InspectItemContext GetContext_NewItem(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        Id<InventoryItem> itemId,
        bool wasUnknownItem
    ) => GetContext_NewItem(viewer, owner, _contentRepo.Get(itemId), wasUnknownItem);

    public InspectItemContext GetContext_NewItem(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        bool wasUnknownItem
    )
    {
        // One list serves as the recipes and as the source of the best one, so the lookup runs
        // once and its order decides which recipe counts as best.
        var upgrades = Upgrades(item);
        return Build(viewer, owner, item, wasUnknownItem, upgrades.FirstOrDefault().Some(), upgrades, default, []);
    }

    public InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        Id<InventoryItem> itemId
    ) => GetContext(viewer, owner, _contentRepo.Get(itemId));

    /// <summary>
    /// The two defaults bind to the store bundle overload, the only one with five parameters that
    /// this class declares.
    /// </summary>
    public InspectItemContext GetContext(Option<ICharacter> viewer, Option<ICharacter> owner, InventoryItem item) =>
        GetContext(viewer, owner, item, default, []);

    public InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        Option<IStoreBundle> relevantStoreBundle,
        IEnumerable<IStoreBundle> relevantStoreBundles
    )
    {
        var upgrades = Upgrades(item);
        return GetContext(
            viewer,
            owner,
            item,
            upgrades.FirstOrDefault().Some(),
            upgrades,
            relevantStoreBundle,
            relevantStoreBundles
        );
    }

    public InspectItemContext GetContext(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        Option<CraftingRecipe> bestUpgradeRecipe,
        IEnumerable<CraftingRecipe> upgradeRecipes,
        Option<IStoreBundle> relevantStoreBundle,
        IEnumerable<IStoreBundle> relevantStoreBundles
    ) =>
        Build(viewer, owner, item, false, bestUpgradeRecipe, upgradeRecipes, relevantStoreBundle, relevantStoreBundles);

    public UiToken Do(
        InspectItemContext context,
        InspectItemSettings settings,
        InspectItemStyle style,
        Option<Action> onDismiss,
        ScreenPos showPos,
        ScreenPos hidePos,
        UiGoBackIconStyle goBackStyle,
        InspectItemActionKey[] actionKeys,
        IInspectItemAction[] inlineActions
    ) =>
        Open(
            new Opening(context, settings, style, onDismiss, hidePos, goBackStyle, actionKeys, inlineActions),
            showPos
        );

    public CancelToken RegisterImplementation(InspectItemActionKey key, IInspectItemAction implementation)
    {
        if (!_implementations.TryGetValue(key.Hash, out var set))
            _implementations[key.Hash] = set = new();
        // The id is written into the action and kept for the token. The first two ids of a set are
        // -2147483647 and -2147483646; they are unique only within that set.
        var id = implementation.Id = ++set._nextId;
        set._implementations.Add(implementation);
        // Searches by id when cancelled, because earlier removals shift the indexes. This needs
        // the action to keep its Id while it is filed. A second cancel finds nothing and changes
        // nothing.
        return new(() =>
        {
            var index = set._implementations.FindIndex(action => action.Id == id);
            if (index >= 0)
                set._implementations.RemoveAt(index);
        });
    }

    private List<CraftingRecipe> Upgrades(InventoryItem item) =>
        [.. _recipeLookup.GetValidUpgradeRecipesForItem(item.IdAsInventoryItem)];

    /// <summary>
    /// The start time is stamped when the context is built, not when a pop-up opens. Return reuses
    /// the first context, so that time survives a comparison.
    /// </summary>
    private InspectItemContext Build(
        Option<ICharacter> viewer,
        Option<ICharacter> owner,
        InventoryItem item,
        bool wasUnknownItem,
        Option<CraftingRecipe> bestUpgradeRecipe,
        IEnumerable<CraftingRecipe> upgradeRecipes,
        Option<IStoreBundle> bestStoreBundle,
        IEnumerable<IStoreBundle> storeBundles
    ) =>
        new(
            viewer,
            owner,
            _deviceLocalTime.UtcNow,
            item,
            wasUnknownItem,
            bestUpgradeRecipe,
            upgradeRecipes,
            bestStoreBundle,
            storeBundles
        );

    /// <summary>
    /// Inline actions come first, with no IsValid call here, then at most one registered action per
    /// key, in key order. One inline action and two keys thus give one to three actions.
    /// </summary>
    private List<IInspectItemAction> ResolveActions(Opening opening)
    {
        List<IInspectItemAction> actions = [.. opening.InlineActions];
        foreach (var key in opening.ActionKeys)
        {
            if (!_implementations.TryGetValue(key.Hash, out var set))
            {
                Log.Info($"{GetType().FullName} missing implementation for {key.Label}");
                continue;
            }

            // Filing order ranks the actions of a key: the earliest one that is valid wins, and if
            // none is, the key adds nothing.
            if (set._implementations.FirstOrDefault(action => action.IsValid(opening.Context)) is { } valid)
                actions.Add(valid);
        }

        return actions;
    }

    private UiToken Open(Opening opening, ScreenPos showPos)
    {
        var actions = ResolveActions(opening);
        // The token is kept in the opening so that both Dismiss and Compare can cancel the block.
        if (opening.Settings.DoCastBlock)
            opening.CastBlock = _castBlockUi.Do(UiSortLayer.PopUp).Some();
        opening.Wallpaper = _ui.Do(
            _appResourceRepo.Views.PopUpWallpaperNebula,
            new PopUpWallpaperViewController.Model(default),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Up)
        );
        var compares = Compares(opening);
        // The callbacks capture the opening, not its tokens, so they read View and Wallpaper when
        // pressed, after both have been set.
        opening.View = _ui.Do(
            _appResourceRepo.Views.PopUpInspectItem,
            _ => new PopUpInspectItemViewController.Model(
                opening.Context,
                opening.Settings.Quantity,
                opening.Style,
                opening.Settings.CanDismiss,
                compares,
                actions,
                new(opening.GoBackStyle, request => Dismiss(opening, request))
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(showPos)
        );
        // This token covers this pop-up only; those opened later by Compare or Return have their
        // own.
        return opening.View;
    }

    private InspectItemCompareWidget.Model[] Compares(Opening opening)
    {
        var context = opening.Context;
        if (context.Item is not IMannequinSlottable slottable || !context.ViewerO.HasValOut(out var viewer))
            return [];
        // Drops empty slots, items or frames missing from the content repo, and the inspected item
        // itself. The frame check must stay, since the select fetches the frame with Get. If the
        // slots hold the inspected item and one other, only the other is offered.
        return
        [
            .. from state in viewer.Mannequin.GetSlotsWithItem(slottable.AllowedSlot)
            where state.InventoryItemInSlot.HasVal
            let item = _contentRepo.TryGet(state.InventoryItemInSlot.Val)
            where item.HasVal && _contentRepo.Has(item.Val.FrameId) && state.InventoryItemInSlot.Val != context.ItemId
            select new InspectItemCompareWidget.Model(
                item.Val,
                _contentRepo.Get(item.Val.FrameId),
                () => Compare(opening, item.Val)
            ),
        ];
    }

    private void Dismiss(Opening opening, Request request)
    {
        EndCastBlock(opening);
        request.Respond();
        opening.View?.End(_uiTransit.Hide(opening.HidePos));
        opening.Wallpaper?.End(_uiTransit.Hide(opening.HidePos));
        // Runs last because a comparison's callback is Return, which opens the next pop-up with
        // its own block and wallpaper.
        if (opening.OnDismiss.HasValOut(out var onDismiss))
            onDismiss();
    }

    private void Compare(Opening from, InventoryItem compared)
    {
        // Leaving for a comparison is not a dismissal, so from.OnDismiss is not called; Return
        // gives the first opening's callback to the pop-up it opens.
        from.View?.End(_uiTransit.Hide(ScreenPos.Left));
        from.Wallpaper?.End(_uiTransit.Hide(ScreenPos.Left));
        // Open makes a new block if the settings ask for one, so the old one must not outlive its
        // pop-up.
        EndCastBlock(from);
        // The compared item comes from the viewer's mannequin, so the viewer is passed as owner
        // too.
        var context = GetContext(from.Context.ViewerO, from.Context.ViewerO, compared.IdAsInventoryItem);
        Log.Info($"{GetType().Name}::Do inspecting comparison '{compared.KestrumName}'");
        // The empty key list leaves out registered actions; inline ones are carried along.
        var opening = new Opening(
            context,
            from.Settings,
            from.Style,
            new Action(() => Return(from)).Some(),
            ScreenPos.Right,
            UiGoBackIconStyle.GoBack,
            [],
            from.InlineActions
        )
        {
            // Going from A to B to C, B.First is A and C.First is still A.
            First = from.First ?? from,
        };
        Open(opening, ScreenPos.Right);
    }

    private void Return(Opening from)
    {
        // The first pop-up of the chain comes back with its own actions and callback; the way back and the slide
        // out are those of the comparison being left.
        var first = from.First ?? from;
        Log.Info($"{GetType().Name}::Do returning to inspect '{from.Context.Item.KestrumName}'");
        // The tokens of the earlier pop-up have ended, so a new Opening is made from its data.
        Open(
            new Opening(
                first.Context,
                first.Settings,
                first.Style,
                first.OnDismiss,
                from.HidePos,
                from.GoBackStyle,
                first.ActionKeys,
                first.InlineActions
            )
            {
                First = from.First,
            },
            ScreenPos.Left
        );
    }

    private static void EndCastBlock(Opening opening)
    {
        if (opening.CastBlock.HasValOut(out var block))
            block.Cancel();
        // Clearing the option makes a repeated call do nothing.
        opening.CastBlock = default;
    }

    private class ActionImplementationSet
    {
        public readonly List<IInspectItemAction> _implementations = [];
        /// <summary>
        /// Keeps counting up after a removal, so an old token does not match an action filed later.
        /// </summary>
        public int _nextId = int.MinValue;
    }

    /// <summary>One pop-up on screen, and what its callbacks need of it.</summary>
    private sealed record Opening(
        InspectItemContext Context,
        InspectItemSettings Settings,
        InspectItemStyle Style,
        Option<Action> OnDismiss,
        ScreenPos HidePos,
        UiGoBackIconStyle GoBackStyle,
        InspectItemActionKey[] ActionKeys,
        IInspectItemAction[] InlineActions
    )
    {
        /// <summary>
        /// Open sets these three as it goes. CastBlock stays empty when DoCastBlock is false.
        /// </summary>
        public Option<CancelToken> CastBlock { get; set; }
        public UiToken? Wallpaper { get; set; }
        public UiToken? View { get; set; }

        /// <summary>The pop-up that the chain of comparisons started from.</summary>
        public Opening? First { get; init; }
    }
}
