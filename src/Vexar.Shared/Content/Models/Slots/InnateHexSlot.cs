/*
 * Defines the ability slots, which all accept the same content and may not be empty. The first two
 * are open from level 0, the others from 5, 13, 19 and 27.
 */
namespace Vexar.Core.Content;

/// <summary>The six slots for abilities.</summary>
public sealed class InnateHexSlot : Slot<InnateHexItem>
{
    public static readonly InnateHexSlot First = new(MannequinSlotId.InnateHex0, 0);
    public static readonly InnateHexSlot Second = new(MannequinSlotId.InnateHex1, 0);
    public static readonly InnateHexSlot Third = new(MannequinSlotId.InnateHex2, 5);
    public static readonly InnateHexSlot Fourth = new(MannequinSlotId.InnateHex3, 13);
    public static readonly InnateHexSlot Fifth = new(MannequinSlotId.InnateHex4, 19);
    public static readonly InnateHexSlot Sixth = new(MannequinSlotId.InnateHex5, 27);
    /// <summary>
    /// Kept in rising level order and below the fields, which must be initialised first.
    /// </summary>
    public static readonly InnateHexSlot[] Values = [First, Second, Third, Fourth, Fifth, Sixth];

    private InnateHexSlot(MannequinSlotId id, int requiredLevel)
        : base(id, canBeEmpty: false, SlotContent.InnateHexItem, requiredLevel) { }
}
