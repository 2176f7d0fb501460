namespace Vexar.Core.Content;

/// <summary>A place on the character where one item is equipped.</summary>
public interface IMannequinSlot
{
    MannequinSlotId Id { get; }
    bool CanBeEmpty { get; }
    Type ItemType { get; }
    SlotContent AllowedContent { get; }
    int RequiredLevel { get; }

    LocId GetLoc();
    LocId GetPluralLoc();
}
