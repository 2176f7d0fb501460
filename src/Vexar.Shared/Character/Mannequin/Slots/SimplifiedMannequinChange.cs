namespace Vexar.Core.Character;

/// <summary>A slot's new content as the server is told it. An item of value -1 empties the slot.</summary>
public sealed record SimplifiedMannequinChange(string SlotType, MannequinSlotId SlotId, Id<InventoryItem> Item)
{
    public static SimplifiedMannequinChange From(MannequinChange change) =>
        new(
            change.Slot.Id.ToString(),
            change.Slot.Id,
            change.InventoryItemId | new Id<InventoryItem>(change.Slot.ItemType.Some(), -1)
        );
}
