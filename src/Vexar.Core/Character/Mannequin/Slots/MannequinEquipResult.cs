namespace Vexar.Core.Character;

/// <summary>Why a line refused an equip.</summary>
public enum MannequinEquipFailure
{
    SlotOutOfBounds,
    DuplicateEquip,
}

/// <summary>What a slot held before an equip, or why nothing changed.</summary>
public readonly record struct MannequinEquipResult(
    Option<Id<InventoryItem>> PreviouslyEquipped,
    Option<MannequinEquipFailure> Failure = default
);

/// <summary>A <see cref="MannequinEquipResult"/> for a known class of item.</summary>
public readonly record struct MannequinEquipResult<T>(
    Option<Id<T>> PreviouslyEquipped,
    Option<MannequinEquipFailure> Failure = default
)
    where T : InventoryItem
{
    public Option<Id<InventoryItem>> PreviouslyEquippedAsInventoryItem =>
        Id<InventoryItem>.CastFrom(PreviouslyEquipped);
}
