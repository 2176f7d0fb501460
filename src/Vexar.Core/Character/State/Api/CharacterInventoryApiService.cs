namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterInventoryApi"/>
public sealed class CharacterInventoryApiService : CharacterDocumentApiService, ICharacterInventoryApi
{
    public void PullInventoryById(OId<CharacterModel> characterId, IFailableRequest<CharacterInventoryModel> request) =>
        Http.Send(HttpMethod.Get, CharacterUri(characterId, "/inventory"), request);

    public void DiscardItems(
        ItemAndQuantity[] itemsToDiscard,
        OId<CharacterModel> characterId,
        IFailableRequest request
    ) =>
        Http.Send(
            HttpMethod.Delete,
            CharacterUri(characterId, "/inventory/items"),
            new InventoryItemsBody(itemsToDiscard),
            request
        );

    public void DiscardItemsAndApplyToInventory(
        ItemAndQuantity[] itemsToDiscard,
        ICharacterInventory inventory,
        IFailableRequest request
    )
    {
        DiscardItems(
            itemsToDiscard,
            inventory.CharacterId,
            request.WithSuccessPrepend(() => Array.ForEach(itemsToDiscard, Discard))
        );

        void Discard(ItemAndQuantity stack)
        {
            if (stack.Quantity < 1)
                Log.Warning(
                    $"{nameof(CharacterInventoryApiService)}::DiscardItemsAndApplyToInventory cannot discard a negative number (skipping {stack})"
                );
            else
                inventory.Delta(stack.InventoryItemId, -stack.Quantity);
        }
    }

    public void DevResetInventory(OId<CharacterModel> characterId, IFailableRequest<CharacterInventoryModel> request) =>
        Http.Send(HttpMethod.Put, CharacterUri(characterId, "/inventory/initial"), new ResetToInitialBody(), request);

    public void DevDeltaItems(
        Id<InventoryItem> id,
        int delta,
        ICharacterInventory inventory,
        IFailableRequest request
    ) => DevDeltaItems(new InventoryItemReward(id, delta), inventory, request);

    public void DevDeltaItems<T>(Id<T> id, int delta, ICharacterInventory inventory, IFailableRequest request)
        where T : InventoryItem => DevDeltaItems(new ItemInInventory<T>(id, delta), inventory, request);

    public void DevDeltaItems(IItemAndQuantity delta, ICharacterInventory inventory, IFailableRequest request) =>
        DevDeltaItems([delta], inventory, request);

    public void DevDeltaItems(IItemAndQuantity[] deltas, ICharacterInventory inventory, IFailableRequest request)
    {
        var items = Array.ConvertAll(deltas, delta => delta.Simplify());
        Http.Send(
            HttpMethod.Put,
            CharacterUri(inventory.CharacterId, "/inventory/items"),
            new InventoryItemsBody(items),
            request.WithSuccessPrepend(() => Array.ForEach(items, item => inventory.Delta(item)))
        );
    }
}
