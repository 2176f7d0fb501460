/*
 * Defines the clothing slots as shared instances, each tying a mannequin slot id and an accepted
 * kind of content to a body node and a default piece. The constructor hands the id and content to
 * the base slot and keeps the node's label and a selector. GetDefaultAnatomy later runs that
 * selector on the prefabs of the resources it is given, and returns the chosen piece's id.
 */
namespace Vexar.Core.Content;

/// <summary>The seven slots for clothing.</summary>
public sealed class CostumeSlot : Slot<CostumeItem>
{
    public static readonly CostumeSlot Mask = new(
        MannequinSlotId.CostumeMask0,
        SlotContent.CostumeMask,
        "costume_root_mask",
        prefabs => prefabs.DefaultPlayerCostumeMask
    );
    public static readonly CostumeSlot Torso = new(
        MannequinSlotId.CostumeTorso0,
        SlotContent.CostumeTorso,
        "costume_root_torso",
        prefabs => prefabs.DefaultPlayerCostumeTorso
    );
    public static readonly CostumeSlot Legs = new(
        MannequinSlotId.CostumeLegs0,
        SlotContent.CostumeLegs,
        "costume_root_legs",
        prefabs => prefabs.DefaultPlayerCostumeLegs
    );
    public static readonly CostumeSlot Feet = new(
        MannequinSlotId.CostumeFeet0,
        SlotContent.CostumeFeet,
        "costume_root_feet",
        prefabs => prefabs.DefaultPlayerCostumeFeet
    );
    public static readonly CostumeSlot Hair = new(
        MannequinSlotId.CostumeHair0,
        SlotContent.CostumeHair,
        "costume_root_hair",
        prefabs => prefabs.DefaultPlayerCostumeHair
    );
    public static readonly CostumeSlot Hands = new(
        MannequinSlotId.CostumeHands0,
        SlotContent.CostumeHands,
        "costume_root_hands",
        prefabs => prefabs.DefaultPlayerCostumeHands
    );
    public static readonly CostumeSlot Head = new(
        MannequinSlotId.CostumeHead0,
        SlotContent.CostumeHead,
        "costume_root_head",
        prefabs => prefabs.DefaultPlayerCostumeHead
    );
    /// <summary>
    /// Static fields are initialised in the order they are written, so this array must stay below
    /// the slots: placed above them, it would hold nulls.
    /// </summary>
    public static readonly CostumeSlot[] Values = [Mask, Torso, Legs, Feet, Hair, Hands, Head];

    /// <summary>
    /// Kept as a function because the slots are static and are built without any prefabs at hand;
    /// the piece is looked up at each call.
    /// </summary>
    private readonly Func<IAppPrefabRepo, AppMono<InventoryItemAnatomy>> _defaultPiece;

    /// <summary>
    /// Private, so that no other class can add a slot.
    /// </summary>
    private CostumeSlot(
        MannequinSlotId id,
        SlotContent content,
        string defaultPropLabel,
        Func<IAppPrefabRepo, AppMono<InventoryItemAnatomy>> defaultPiece
    )
        : base(id, canBeEmpty: false, content, requiredLevel: 0) =>
        (DefaultPropLabel, _defaultPiece) = (defaultPropLabel, defaultPiece);

    /// <summary>The node of a pawn's body that the piece is mounted on.</summary>
    public string DefaultPropLabel { get; }

    /// <summary>The piece that is worn while the slot holds no item.</summary>
    public AssetId<InventoryItemAnatomy> GetDefaultAnatomy(IAppResourceRepo resources) =>
        _defaultPiece(resources.Prefabs).Id;
}
