/*
 * Defines the equipment slots, each accepting a different content, so a lookup by content has one
 * match here. Wand and Book need level 0, Ring 3 and Amulet 6.
 */
namespace Vexar.Core.Content;

/// <summary>The four slots for equipment.</summary>
public sealed class GearSlot : Slot<Equipment>
{
    public static readonly GearSlot Amulet = new(MannequinSlotId.GearAmulet0, SlotContent.Neck, 6);
    public static readonly GearSlot Ring = new(MannequinSlotId.GearRing0, SlotContent.Ring, 3);
    public static readonly GearSlot Wand = new(MannequinSlotId.GearWand0, SlotContent.Wand, 0);
    public static readonly GearSlot Book = new(MannequinSlotId.GearBook0, SlotContent.Book, 0);
    /// <summary>
    /// Initialised last, so that the array holds finished slots.
    /// </summary>
    public static readonly GearSlot[] Values = [Amulet, Ring, Wand, Book];

    private GearSlot(MannequinSlotId id, SlotContent content, int requiredLevel)
        : base(id, canBeEmpty: false, content, requiredLevel) { }
}
