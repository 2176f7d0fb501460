namespace Vexar.Core.Character;

/// <summary>An equipment slot and what is in it.</summary>
public interface IMannequinSlotState
{
    Option<Id<InventoryItem>> InventoryItemInSlot { get; }
    IMannequinSlot Slot { get; }
    bool HasItem { get; }
}

/// <summary>A slot as the server describes it, before its item's class has been checked.</summary>
public readonly record struct MannequinSlotState(Option<Id<InventoryItem>> InventoryItemInSlot, IMannequinSlot Slot)
    : IMannequinSlotState
{
    public bool HasItem => InventoryItemInSlot.HasVal;
    public int Quantity => 1;
}

/// <summary>A slot for one class of item, with its item also as an inventory item.</summary>
public readonly record struct MannequinSlotState<T> : IMannequinSlotState
    where T : InventoryItem
{
    public MannequinSlotState(Option<Id<T>> itemInSlot, IMannequinSlot slot)
        : this(itemInSlot, Id<InventoryItem>.CastFrom(itemInSlot), slot) { }

    public MannequinSlotState(
        Option<Id<T>> itemInSlot,
        Option<Id<InventoryItem>> inventoryItemInSlot,
        IMannequinSlot slot
    ) => (ItemInSlot, InventoryItemInSlot, Slot) = (itemInSlot, inventoryItemInSlot, slot);

    public Option<Id<T>> ItemInSlot { get; }
    public Option<Id<InventoryItem>> InventoryItemInSlot { get; }
    public IMannequinSlot Slot { get; }
    public bool HasItem => ItemInSlot.HasVal;
    public int Quantity => 1;

    public override string ToString() => $"{ItemInSlot} in {Slot}";
}
