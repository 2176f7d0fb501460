namespace Vexar.Core.Character;

/// <summary>The slots for one class of item, seen without knowing the class. Reading a slot that the line lacks throws.</summary>
public interface IMannequinLine
{
    Option<Id<InventoryItem>> GetItem(MannequinSlotId slot);
    bool HasAnyInSlot(MannequinSlotId slot);
    bool IsEquipped(Id<InventoryItem> id);
    Option<IMannequinSlotState> GetEquipped(Id<InventoryItem> id);

    /// <summary>An item of another class empties the slot. Nothing stops one item from being put in two slots.</summary>
    MannequinEquipResult Equip(Option<Id<InventoryItem>> newEquip, MannequinSlotId slot);
    IEnumerable<Id<InventoryItem>> GetAllActiveItems();
    IEnumerable<IMannequinSlotState> GetAll();
}
