namespace Vexar.Core.Flows;

public sealed partial class PlayerFlow
{
    /// <summary>Files the actions that the item inspection offers while the character's screens are open.</summary>
    public void RegisterInspectItemActionImplementations()
    {
        var widgets = _appResourceRepo.Widgets;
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
    }

    // One unit goes; the server decides, and only its answer takes the unit from the inventory that the screens show.
    private void ConfirmDiscard(InspectItemContext context, Request<InspectItemActionResult> request) =>
        _choiceUi.DoYesNo(
            _locRepo.GetAsEngineKey(AppLocKey.InspectItem_DiscardConfirm).Some(),
            default,
            () =>
            {
                request.Respond(InspectItemActionResult.None);
                if (_userPresence.CurrentLocalCharacter is not { } character)
                    return;
                _characterInventoryApi.DiscardItemsAndApplyToInventory(
                    [new ItemAndQuantity(context.ItemId, 1)],
                    character.Inventory,
                    FailableRequest.Dummy
                );
            },
            onNo: () => request.Respond(InspectItemActionResult.None)
        );
}
