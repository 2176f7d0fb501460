/*
 * Carries two extra costs for the release, both empty in the default; only the unspent one is
 * logged, and only when it has a cost.
 */
namespace Vexar.Core.Encounter;

/// <summary>Releases the current cast.</summary>
public record struct CastOutroImpulse(ImpulseCost ExtraSpentCost, ImpulseCost ExtraUnspentCost) : IEncounterImpulse
{
    public static readonly CastOutroImpulse Default = new(ImpulseCost.Empty, ImpulseCost.Empty);

    public override string ToString() =>
        $"cast outro current{(ExtraUnspentCost.HasCost ? $" +{ExtraUnspentCost}" : "")}";
}
