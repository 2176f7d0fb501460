namespace Vexar.Core.Character;

/// <summary>The part of an inventory that holds one class of item, seen without knowing the class.</summary>
public interface ICharacterInventoryLine
{
    bool Has(Id<InventoryItem> id);
    int Count(Id<InventoryItem> id);
    int CountUniqueIds();
    int CountUniqueIds(Func<Id<InventoryItem>, bool> predicate);
    int CountAll();
    int CountAll(Func<Id<InventoryItem>, bool> predicate);
    Option<IItemAndQuantity> Get(Id<InventoryItem> id);
    IEnumerable<IItemAndQuantity> GetAllItems();
    IItemAndQuantity Delta(Id<InventoryItem> id, int delta);
}
