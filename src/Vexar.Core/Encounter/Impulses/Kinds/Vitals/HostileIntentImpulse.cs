/*
 * Pairs an effort rating with a scalable flag; scaling multiplies or shifts the rating in a copy,
 * with no floor, so 4 scaled by 0.1 is 0.4.
 */
namespace Vexar.Core.Encounter;

/// <summary>Does nothing but add weight to the hit that carries it.</summary>
public record struct HostileIntentImpulse(float EffortRating, bool IsScalable) : IScaledImpulse
{
    public static readonly HostileIntentImpulse Default = new(0, false);

    public float GetScale() => EffortRating;

    public IEncounterImpulse ScalarMult(float scalar) => this with { EffortRating = EffortRating * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { EffortRating = EffortRating + delta };

    public override string ToString() => $"hostile ({EffortRating})";
}
