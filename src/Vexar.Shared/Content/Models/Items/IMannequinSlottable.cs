namespace Vexar.Core.Content;

/// <summary>An item that can be equipped.</summary>
public interface IMannequinSlottable
{
    Id<InventoryItem> IdAsInventoryItem { get; }
    SlotContent AllowedSlot { get; }
    int LevelRequirement { get; }
}
