namespace Vexar.Core.Character;

/// <summary>Every equipment slot, and the way from a slot's id to the slot.</summary>
public static class MannequinSlots
{
    public static IReadOnlyList<IMannequinSlot> All { get; } =
    [.. CharmSlot.Values, .. GearSlot.Values, .. InnateHexSlot.Values, .. CostumeSlot.Values];

    public static Option<IMannequinSlot> TryGet(MannequinSlotId id) => All.TryGet(slot => slot.Id == id);
}
