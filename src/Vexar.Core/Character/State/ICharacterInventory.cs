namespace Vexar.Core.Character;

/// <summary>The items that the character owns.</summary>
public interface ICharacterInventory
{
    bool Has(Id<InventoryItem> id);
    int Count(Id<InventoryItem> id);
    IEnumerable<IItemAndQuantity> GetAllItems();
}
