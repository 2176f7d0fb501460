namespace Vexar.Core.Character;

/// <summary>A slot's way from what the server knows it to hold to what it holds now.</summary>
public readonly record struct MannequinChange(
    IMannequinSlot Slot,
    Option<Id<InventoryItem>> PreviousInventoryItemId,
    Option<Id<InventoryItem>> InventoryItemId
)
{
    public MannequinChange(IMannequinSlot slot, Option<Id<InventoryItem>> item)
        : this(slot, default, item) { }

    public MannequinChange(IMannequinSlot slot, Id<InventoryItem> item)
        : this(slot, default, item.Some()) { }
}

/// <summary>Names the slot whose item changed.</summary>
public readonly record struct MannequinSlotChangeContext(IMannequinSlot Slot)
{
    public override string ToString() => $"{Slot}";
}
