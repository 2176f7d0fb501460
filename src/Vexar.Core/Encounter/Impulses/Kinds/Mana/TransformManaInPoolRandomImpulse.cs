/*
 * Describes a change of crystals whose new kind is still to be drawn, so it carries the candidates
 * rather than a result.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns crystals in the receiver's pool into one kind drawn from a list.</summary>
public readonly record struct TransformManaInPoolRandomImpulse : IEncounterImpulse, IIntScaledImpulse
{
    public Id<ManaCrystal>[] ValidNewManaIds
    {
        // Null is read as an empty list, which leaves nothing to draw from.
        get => field ?? [];
        init;
    }
    public int StaticManaQuantity { get; init; }
    public ManaPoolDirection Direction { get; init; }
    public TransformManaProtocol Protocol { get; init; }

    public int GetIntScale() => StaticManaQuantity;

    public override string ToString() =>
        $"{(Protocol == TransformManaProtocol.SpentMana ? "spent" : StaticManaQuantity)} {Direction} = "
        + $"'{ValidNewManaIds.ToGroceryList()}'";
}
