namespace Vexar.Core.Flows;

/// <summary>
/// The actions that the item inspection offers while the character's screens are open: discarding one unit, which the
/// server decides, an upgrade at the recipe book, putting the item on or taking it off, and buying it at the store.
/// </summary>
internal sealed class PlayerItemActions
{
    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _characterInventoryApi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    private readonly PlayerScreens _screens;
    private readonly Host _host;

    /// <param name="screens">What every one of the character's screens shares.</param>
    /// <param name="host">What the actions ask of the character's screens around them.</param>
    public PlayerItemActions(PlayerScreens screens, Host host)
    {
        _screens = screens;
        _host = host;
        Resolve.Auto(this);
    }

    /// <summary>Files the actions with the item inspection, until the bundle they are added to is cleared.</summary>
    public void Register(ref CancelBundle cancels)
    {
        var widgets = _screens.Resources.Widgets;
        cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.Delete,
            InspectItemUtil.CreateActionRequest(
                "delete",
                widgets.InspectItemActionIcon,
                context =>
                    _userPresence.CurrentLocalCharacter is { } character
                    && character.Inventory.Has(context.ItemId)
                    && !context.Item.IsQuestItem,
                context => new InspectItemActionIconWidget.Model(
                    _locRepo.GetAsEngineKey(AppLocKey.InspectItem_Discard, []),
                    _screens.Resources.Sprites.InspectItemTrashIcon.Val!,
                    request => ConfirmDiscard(context, request)
                )
            )
        );
        cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.CraftUpgrade,
            InspectItemUtil.CreateActionRequest(
                "craft_upgrade",
                widgets.InspectItemActionText,
                // Offered for an upgrade that makes the inspected item itself; one that turns it into another item,
                // as the feather-bound grimoire is made from the pocket one, is found in the recipe book instead.
                context =>
                    context.ValidUpgradeRecipes.Any(recipe =>
                        recipe.TryGetPrimaryOutput().HasValOut(out var output)
                        && output.InventoryItemId == context.ItemId
                    ),
                context =>
                    TextAction(
                        AppLocKey.InspectItem_Upgrade,
                        () =>
                        {
                            _screens.LookUp();
                            // The book's way back stands where the eye does, so the eye goes, as it does when the
                            // book is opened from the eye itself; else the eye covers the book's exit button.
                            _host.EndDirectory();
                            Replace(
                                _appFlow.Crafting,
                                new CraftingNavNode.Model(
                                    ScreenPos.Right,
                                    default,
                                    context.BestUpgradeRecipe,
                                    context.Item.Some(),
                                    default,
                                    () => { },
                                    () => { },
                                    _host.BackToMap
                                )
                            );
                        }
                    )
            )
        );
        cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.Equip,
            InspectItemUtil.CreateActionRequest(
                "equip",
                widgets.InspectItemActionText,
                context => context.Item is IMannequinSlottable,
                context =>
                    TextAction(
                        _userPresence.CurrentLocalCharacter is { } character
                        && character.Mannequin.IsEquipped(context.ItemId)
                            ? AppLocKey.InspectItem_Unequip
                            : AppLocKey.InspectItem_Equip,
                        () =>
                        {
                            var item = context.Item.Some();
                            Replace(
                                _appFlow.Equip,
                                new EquipNavNode.Model(
                                    ScreenPos.Right,
                                    EquipFlowUtilities.GetEntryForItem(item),
                                    EquipFlowUtilities.GetInitialCatSelectionForItem(item)
                                )
                            );
                        }
                    )
            )
        );
        cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.LinkToStore,
            InspectItemUtil.CreateActionRequest(
                "link_to_store_no_price",
                widgets.InspectItemActionText,
                context => context.BestStoreBundle.HasValOut(out var bundle) && bundle.M.Price.Value > 0,
                _ =>
                    TextAction(
                        AppLocKey.InspectItem_Purchase,
                        () => Replace(_host.StoreNode(), new ScreenDirNavNavModel(ScreenPos.Right))
                    )
            )
        );
    }

    // A button of words that closes the pop-up and then does what it says.
    private InspectItemActionTextWidget.Model TextAction(string key, Action then) =>
        new(
            _locRepo.GetAsEngineKey(key, []),
            Color.White,
            request =>
            {
                request.Respond(InspectItemActionResult.ClosePopUp);
                then();
            }
        );

    // The shown screen gives way to another, which starts afresh.
    private void Replace<TModel>(INavNodeWithModel<TModel> node, TModel model)
        where TModel : struct, INavModel =>
        _appNavigator.Replace(
            node,
            model,
            _appFlow.DefaultStartPipe,
            NavContext.Fresh,
            _appFlow.DefaultEndPipe,
            NavContext.Fresh
        );

    // One unit goes once the player says yes; the pop-up stays open meanwhile, and the inventory loses the unit only
    // when the server has taken it. A "no" frees the button too: while it is busy the pop-up's back button and Escape
    // are held off.
    private void ConfirmDiscard(InspectItemContext context, Request<InspectItemActionResult> request) =>
        _choiceUi.DoYesNo(
            _locRepo.GetAsEngineKey(AppLocKey.InspectItem_DiscardConfirm, []).Some(),
            default,
            () =>
            {
                request.Respond(InspectItemActionResult.None);
                if (_userPresence.CurrentLocalCharacter is { } character)
                    _characterInventoryApi.DevDeltaItems(
                        context.ItemId,
                        -1,
                        character.Inventory,
                        FailableRequest.Dummy
                    );
            },
            () => request.Respond(InspectItemActionResult.None)
        );

    /// <param name="BackToMap">Leaves the character's screens for the map.</param>
    /// <param name="StoreNode">The main store as one of the character's screens.</param>
    /// <param name="EndDirectory">Takes the eye of the character's screens away.</param>
    public sealed record Host(Action BackToMap, Func<UiAdHocNavNode> StoreNode, Action EndDirectory);
}
