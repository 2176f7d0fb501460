/*
 * Describes which crystals to change, from which end and into what, and can't be altered once
 * built.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns crystals in the receiver's pool into another kind.</summary>
public readonly record struct TransformManaInPoolImpulse : IEncounterImpulse, IIntScaledImpulse
{
    public Id<ManaCrystal> NewManaId { get; init; }
    public ManaPoolDirection Direction { get; init; }
    public TransformManaProtocol Protocol { get; init; }
    public int StaticManaQuantity { get; init; }

    public int GetIntScale() => StaticManaQuantity;

    /// <summary>
    /// Under SpentMana the log writes "spent" in place of the static quantity; other protocols show
    /// the number.
    /// </summary>
    public override string ToString() =>
        $"{(Protocol == TransformManaProtocol.SpentMana ? "spent" : StaticManaQuantity)} {Direction} = '{NewManaId}'";
}
