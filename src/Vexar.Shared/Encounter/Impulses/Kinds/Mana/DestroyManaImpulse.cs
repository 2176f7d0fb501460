/*
 * Carries a count, a start index and a direction, and prints the default as "FromFront @ 0 count:
 * 1".
 */
namespace Vexar.Core.Encounter;

/// <summary>Destroys crystals in the receiver's pool.</summary>
public record struct DestroyManaImpulse(int DestroyCount, int ManaPoolStartIndex, ManaPoolDirection Direction)
    : IEncounterImpulse
{
    public static readonly DestroyManaImpulse Default = new(1, 0, ManaPoolDirection.FromFront);

    public override string ToString() => $"{Direction} @ {ManaPoolStartIndex} count: {DestroyCount}";
}
