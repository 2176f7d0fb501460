/*
 * Registers four buttons with the item inspection: discard, craft upgrade, equip and store link.
 * Each registration pairs a test on the inspected item, which decides whether the button is
 * offered, with a factory that builds the button and its click handler. Upgrade, equip and store
 * link answer with ClosePopUp and then replace the current screen through the navigator. Discard
 * stays in the pop-up: it asks for a yes, calls the server, and brings the mannequin in line once
 * the server has agreed. The handle of each registration is added to _cancels.
 */
namespace Vexar.Core.Flows;

public sealed partial class PlayerFlow
{
    /// <summary>Files the actions that the item inspection offers while the character's screens are open.</summary>
    public void RegisterInspectItemActionImplementations()
    {
        var widgets = _appResourceRepo.Widgets;
        // Offered while the local character holds the item and it is not a quest item, so a quest
        // item gets no discard button even when it is held. With no local character the pattern
        // fails and the button is left out. The icon's request goes to ConfirmDiscard, which has
        // to answer it on both yes and no.
        _cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.Delete,
            InspectItemUtil.CreateActionRequest(
                "delete",
                widgets.InspectItemActionIcon,
                context =>
                    !context.Item.IsQuestItem
                    && _userPresence.CurrentLocalCharacter is { } character
                    && character.Inventory.Has(context.ItemId),
                context => new InspectItemActionIconWidget.Model(
                    _locRepo.GetAsEngineKey(AppLocKey.InspectItem_Discard),
                    _appResourceRepo.Sprites.InspectItemTrashIcon.Val!,
                    request => ConfirmDiscard(context, request)
                )
            )
        );
        // An upgrade here is a recipe whose primary output has the same inventory item id as the
        // inspected item. A recipe without a primary output does not count, and neither does one
        // that merely consumes the item to make another.
        _cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.CraftUpgrade,
            InspectItemUtil.CreateActionRequest(
                "craft_upgrade",
                widgets.InspectItemActionText,
                context =>
                    context.ValidUpgradeRecipes.Any(recipe =>
                        recipe.TryGetPrimaryOutput().HasValOut(out var output)
                        && output.InventoryItemId == context.ItemId
                    ),
                context => new InspectItemActionTextWidget.Model(
                    _locRepo.GetAsEngineKey(AppLocKey.InspectItem_Upgrade),
                    Color.White,
                    request =>
                    {
                        // The pop-up is told to close before the navigator swaps screens, so that
                        // it is not left lying over the crafting screen.
                        request.Respond(InspectItemActionResult.ClosePopUp);
                        LookUp();
                        // Opens the book on the best upgrade recipe with the inspected item
                        // already chosen, and hands over DoBackToMap as the way out. Both pipes
                        // start from a fresh context, so nothing of the screen being left is
                        // carried along.
                        _appNavigator.Replace(
                            _appFlow.Crafting,
                            CraftingNavNode.Model.Book(
                                DoBackToMap,
                                recipe: context.BestUpgradeRecipe,
                                upgradeItem: context.Item.Some()
                            ),
                            _appFlow.DefaultStartPipe,
                            NavContext.Fresh,
                            _appFlow.DefaultEndPipe,
                            NavContext.Fresh
                        );
                    }
                )
            )
        );
        // Offered for whatever can sit in a mannequin slot, worn or not. The label is picked when
        // the button is built: Unequip if the local character wears this item id, otherwise Equip,
        // which also covers having no character. Both labels run the same handler, which only
        // opens the equipment screen; the button itself changes nothing on the mannequin.
        _cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.Equip,
            InspectItemUtil.CreateActionRequest(
                "equip",
                widgets.InspectItemActionText,
                context => context.Item is IMannequinSlottable,
                context => new InspectItemActionTextWidget.Model(
                    _locRepo.GetAsEngineKey(
                        _userPresence.CurrentLocalCharacter is { } character
                        && character.Mannequin.IsEquipped(context.ItemId)
                            ? AppLocKey.InspectItem_Unequip
                            : AppLocKey.InspectItem_Equip
                    ),
                    Color.White,
                    request =>
                    {
                        request.Respond(InspectItemActionResult.ClosePopUp);
                        // Wrapped once because the mode and the starting category are both derived
                        // from the same item; the two must agree for the equipment screen to open
                        // where this item belongs.
                        var item = context.Item.Some();
                        _appNavigator.Replace(
                            _appFlow.Equip,
                            new EquipNavNode.Model(
                                ScreenPos.Right,
                                EquipFlowUtilities.GetEntryForItem(item),
                                EquipFlowUtilities.GetInitialCatSelectionForItem(item)
                            ),
                            _appFlow.DefaultStartPipe,
                            NavContext.Fresh,
                            _appFlow.DefaultEndPipe,
                            NavContext.Fresh
                        );
                    }
                )
            )
        );
        RegisterStoreLink();
    }

    /// <summary>
    /// Needs a store bundle for the item with a price strictly above zero: a bundle priced 1 gets
    /// the button, a bundle priced 0 or no bundle at all does not. The click leads to the main
    /// store as a whole, since the model passed on carries a direction and not the bundle.
    /// </summary>
    private void RegisterStoreLink() =>
        _cancels += _inspectItemUi.RegisterImplementation(
            ItemAction.LinkToStore,
            InspectItemUtil.CreateActionRequest(
                "link_to_store_no_price",
                _appResourceRepo.Widgets.InspectItemActionText,
                context => context.BestStoreBundle.HasValOut(out var bundle) && bundle.M.Price.Value > 0,
                context => new InspectItemActionTextWidget.Model(
                    _locRepo.GetAsEngineKey(AppLocKey.InspectItem_Purchase),
                    Color.White,
                    request =>
                    {
                        request.Respond(InspectItemActionResult.ClosePopUp);
                        _appNavigator.Replace(
                            GoToMainStoreNavNode,
                            new ScreenDirNavNavModel(ScreenPos.Right),
                            _appFlow.DefaultStartPipe,
                            NavContext.Fresh,
                            _appFlow.DefaultEndPipe,
                            NavContext.Fresh
                        );
                    }
                )
            )
        );

    // One unit goes; the server decides, and only its answer takes the unit from the inventory that the screens show.
    // The pop-up stays open and usable while the server is asked. Once the last unit has gone there is nothing left to
    // inspect (no count, no slot, nothing more to discard), so the button answers a second time, asking the pop-up to
    // close; the inventory behind it already shows the stack gone.
    private void ConfirmDiscard(InspectItemContext context, Request<InspectItemActionResult> request) =>
        _choiceUi.DoYesNo(
            _locRepo.GetAsEngineKey(AppLocKey.InspectItem_DiscardConfirm).Some(),
            default,
            () =>
            {
                // Answered before the server is called, and also when no character is playing, so
                // the button is never left waiting on the yes path. The no path gives the same
                // answer.
                request.Respond(InspectItemActionResult.None);
                // The character is read at the moment of the yes and then captured, so the
                // server's answer is applied to the character that was asked about, even if
                // another one is current by then.
                if (_userPresence.CurrentLocalCharacter is not { } character)
                    return;
                // The last of a worn item leaves its slot too, as it does on the server, so that the screens and the
                // next fight do not go on with an item that is no longer held.
                _characterInventoryApi.DiscardItemsAndApplyToInventory(
                    [new ItemAndQuantity(context.ItemId, 1)],
                    character.Inventory,
                    new FailableRequest(
                        () =>
                        {
                            // Runs in the success callback, because TakeOffLost can only find a
                            // lost item after the inventory has given up the unit. The virtual
                            // pawn is refreshed only if something was really taken off; discarding
                            // one of several spares leaves it alone.
                            if (character.Mannequin.TakeOffLost())
                                character.VirtualPawn.RefreshVirtualPawn();
                            // Looks at the inventory after the discard. From a stack of 3, two
                            // remain and the pop-up stays; from a stack of 1, none remain and it
                            // closes.
                            if (!character.Inventory.Has(context.ItemId))
                                request.Respond(InspectItemActionResult.ClosePopUp);
                        },
                        null
                    )
                );
            },
            onNo: () => request.Respond(InspectItemActionResult.None)
        );
}
