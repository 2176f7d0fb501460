namespace Vexar.Core.Character;

/// <summary>What the character owns. Counts stop at zero, and an entry that falls to zero stays.</summary>
public interface ICharacterInventory
{
    OId<CharacterInventoryModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    SubEvent<InventoryChange> OnItemChange { get; }

    bool Has(Id<InventoryItem> id);
    bool Has<T>(Id<T> id)
        where T : InventoryItem;
    bool Has<T>()
        where T : InventoryItem;
    bool HasAtLeast(IItemAndQuantity stack);

    /// <summary>Whether the character has never held the item.</summary>
    bool IsUnknown(Id<InventoryItem> id);
    bool IsUnknown<T>(Id<T> id)
        where T : InventoryItem;
    IEnumerable<IItemAndQuantity> GetAllItems();
    IEnumerable<ItemInInventory<T>> GetAll<T>()
        where T : InventoryItem;
    Option<IItemAndQuantity> Get(Id<InventoryItem> id);
    Option<ItemInInventory<T>> Get<T>(Id<T> id)
        where T : InventoryItem;
    int Count(Id<InventoryItem> id);
    int Count<T>(Id<T> id)
        where T : InventoryItem;
    int CountUniqueIds();
    int CountUniqueIds<T>()
        where T : InventoryItem;
    int CountUniqueIds(Func<Id<InventoryItem>, bool> predicate);
    int CountUniqueIds<T>(Func<Id<T>, bool> predicate)
        where T : InventoryItem;
    int CountAll<T>()
        where T : InventoryItem;
    int CountAll(Func<Id<InventoryItem>, bool> predicate);
    int CountAll<T>(Func<Id<T>, bool> predicate)
        where T : InventoryItem;
    IItemAndQuantity Add(Id<InventoryItem> id);
    ItemInInventory<T> Add<T>(Id<T> id)
        where T : InventoryItem;
    IItemAndQuantity Delta(IItemAndQuantity stack);
    IItemAndQuantity Delta(Id<InventoryItem> id, int delta);
    ItemInInventory<T> Delta<T>(ItemInInventory<T> item)
        where T : InventoryItem;
    ItemInInventory<T> Delta<T>(Id<T> id, int delta)
        where T : InventoryItem;

    /// <summary>
    /// Changes each count that differs from the server's document to the server's, announcing each change: a call whose
    /// answer was lost may have changed the items all the same.
    /// </summary>
    void TakeServerCounts(CharacterInventoryModel m);
}
