/*
 * Defines the charm slots as fixed instances that differ only in id and required level, from 4 for
 * the first to 24 for the last.
 */
namespace Vexar.Core.Content;

/// <summary>The four slots for charms, which may stay empty.</summary>
public sealed class CharmSlot : Slot<Charm>
{
    public static readonly CharmSlot First = new(MannequinSlotId.Charm0, 4);
    public static readonly CharmSlot Second = new(MannequinSlotId.Charm1, 11);
    public static readonly CharmSlot Third = new(MannequinSlotId.Charm2, 17);
    public static readonly CharmSlot Fourth = new(MannequinSlotId.Charm3, 24);
    /// <summary>
    /// Must stay below the four fields: static initialisers run in textual order.
    /// </summary>
    public static readonly CharmSlot[] Values = [First, Second, Third, Fourth];

    private CharmSlot(MannequinSlotId id, int requiredLevel)
        : base(id, canBeEmpty: true, SlotContent.Charm, requiredLevel) { }
}
