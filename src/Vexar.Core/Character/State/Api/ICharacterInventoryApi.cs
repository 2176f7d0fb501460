/*
 * Declares how a character's inventory is read, reduced and, for developers, reset or adjusted.
 * Results arrive through the request: the pull and the reset answer with a whole inventory model,
 * the discards and deltas just with success or failure.
 */
namespace Vexar.Core.Character;

/// <summary>Reads and changes a character's inventory on the server.</summary>
[ResolvableAsStatic]
public interface ICharacterInventoryApi
{
    void PullInventoryById(OId<CharacterModel> characterId, IFailableRequest<CharacterInventoryModel> request);
    void DiscardItems(ItemAndQuantity[] itemsToDiscard, OId<CharacterModel> characterId, IFailableRequest request);
    /// <summary>
    /// Takes the local inventory where DiscardItems takes a character id.
    /// </summary>
    void DiscardItemsAndApplyToInventory(
        ItemAndQuantity[] itemsToDiscard,
        ICharacterInventory inventory,
        IFailableRequest request
    );
    void DevResetInventory(OId<CharacterModel> characterId, IFailableRequest<CharacterInventoryModel> request);
    void DevDeltaItems(Id<InventoryItem> id, int delta, ICharacterInventory inventory, IFailableRequest request);
    /// <summary>
    /// The constraint keeps ids of types outside InventoryItem from compiling.
    /// </summary>
    void DevDeltaItems<T>(Id<T> id, int delta, ICharacterInventory inventory, IFailableRequest request)
        where T : InventoryItem;
    void DevDeltaItems(IItemAndQuantity delta, ICharacterInventory inventory, IFailableRequest request);
    void DevDeltaItems(IItemAndQuantity[] deltas, ICharacterInventory inventory, IFailableRequest request);
}
