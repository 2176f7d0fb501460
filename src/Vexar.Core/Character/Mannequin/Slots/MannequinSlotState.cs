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

/// <summary>A slot for one class of item.</summary>
public readonly record struct MannequinSlotState<T>(Option<Id<T>> ItemInSlot, IMannequinSlot Slot) : IMannequinSlotState
    where T : InventoryItem
{
    public Option<Id<InventoryItem>> InventoryItemInSlot => Id<InventoryItem>.CastFrom(ItemInSlot);
    public bool HasItem => ItemInSlot.HasVal;
    public int Quantity => 1;

    public override string ToString() => $"{ItemInSlot} in {Slot}";
}
