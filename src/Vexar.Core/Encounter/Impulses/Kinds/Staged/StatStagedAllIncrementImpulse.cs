namespace Vexar.Core.Encounter;

/// <summary>Describes raising every active status effect. Content may hold it, but nothing applies it.</summary>
public readonly record struct StatStagedAllIncrementImpulse(
    bool IncrementPositiveEffects,
    bool IncrementNegativeEffects,
    int MinStageThreshold
) : IEncounterImpulse
{
    public static readonly StatStagedAllIncrementImpulse Default = new(true, true, 1);

    public override string ToString() => GetType().FullName!;
}
