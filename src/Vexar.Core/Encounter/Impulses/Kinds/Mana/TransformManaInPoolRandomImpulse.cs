namespace Vexar.Core.Encounter;

/// <summary>Turns crystals in the receiver's pool into one kind drawn from a list.</summary>
public readonly record struct TransformManaInPoolRandomImpulse(
    Id<ManaCrystal>[] ValidNewManaIds,
    int StaticManaQuantity,
    ManaPoolDirection Direction,
    TransformManaProtocol Protocol
) : IEncounterImpulse, IIntScaledImpulse
{
    public Id<ManaCrystal>[] ValidNewManaIds
    {
        get => field ?? [];
        init;
    } = ValidNewManaIds;

    public int GetIntScale() => StaticManaQuantity;

    public override string ToString() =>
        $"{(Protocol == TransformManaProtocol.SpentMana ? "spent" : StaticManaQuantity)} {Direction} = "
        + $"'{ValidNewManaIds.ToGroceryList()}'";
}
