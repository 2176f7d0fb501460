namespace Vexar.Core.Encounter;

/// <summary>Turns crystals in the receiver's pool into another kind.</summary>
public readonly record struct TransformManaInPoolImpulse(
    Id<ManaCrystal> NewManaId,
    ManaPoolDirection Direction,
    TransformManaProtocol Protocol,
    int StaticManaQuantity
) : IEncounterImpulse, IIntScaledImpulse
{
    public int GetIntScale() => StaticManaQuantity;

    public override string ToString() =>
        $"{(Protocol == TransformManaProtocol.SpentMana ? "spent" : StaticManaQuantity)} {Direction} = '{NewManaId}'";
}
