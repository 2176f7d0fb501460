/*
 * Defines the clothing slots as fixed instances, each with its own id, accepted content and
 * mounting node. The private constructor keeps other code from adding more. Slots.All takes them
 * in from Values, so a new slot must be listed there to be found by content.
 */
namespace Vexar.Core.Content;

/// <summary>The seven slots for clothing.</summary>
public sealed class CostumeSlot : Slot<CostumeItem>
{
    public static readonly CostumeSlot Mask = new(
        MannequinSlotId.CostumeMask0,
        SlotContent.CostumeMask,
        "costume_root_mask"
    );
    public static readonly CostumeSlot Torso = new(
        MannequinSlotId.CostumeTorso0,
        SlotContent.CostumeTorso,
        "costume_root_torso"
    );
    public static readonly CostumeSlot Legs = new(
        MannequinSlotId.CostumeLegs0,
        SlotContent.CostumeLegs,
        "costume_root_legs"
    );
    public static readonly CostumeSlot Feet = new(
        MannequinSlotId.CostumeFeet0,
        SlotContent.CostumeFeet,
        "costume_root_feet"
    );
    public static readonly CostumeSlot Hair = new(
        MannequinSlotId.CostumeHair0,
        SlotContent.CostumeHair,
        "costume_root_hair"
    );
    public static readonly CostumeSlot Hands = new(
        MannequinSlotId.CostumeHands0,
        SlotContent.CostumeHands,
        "costume_root_hands"
    );
    public static readonly CostumeSlot Head = new(
        MannequinSlotId.CostumeHead0,
        SlotContent.CostumeHead,
        "costume_root_head"
    );
    /// <summary>
    /// Stands after the slots it lists, since static fields are initialised from top to bottom and
    /// an earlier array would hold nulls.
    /// </summary>
    public static readonly CostumeSlot[] Values = [Mask, Torso, Legs, Feet, Hair, Hands, Head];

    /// <summary>
    /// Clothing shares two settings: no slot may be empty, and each is open from level 0.
    /// </summary>
    private CostumeSlot(MannequinSlotId id, SlotContent content, string defaultPropLabel)
        : base(id, canBeEmpty: false, content, requiredLevel: 0) => DefaultPropLabel = defaultPropLabel;

    /// <summary>The node of a pawn's body that the piece is mounted on.</summary>
    public string DefaultPropLabel { get; }
}
