/*
 * Carries only the key of the effect to clear, burn by default, with no amount or scale.
 */
namespace Vexar.Core.Encounter;

/// <summary>Clears one status effect.</summary>
public readonly record struct StatStagedCureImpulse(StatKey<StagedStatValue> TargetStat)
    : IStatTargetingImpulse<StagedStatValue>
{
    public static readonly StatStagedCureImpulse Default = new(StagedStat.Burn);

    public override string ToString() => GetType().FullName!;
}
