/*
 * Carries a multiplier for one status effect, burn by default, and scaling acts on that
 * multiplier.
 */
namespace Vexar.Core.Encounter;

/// <summary>Multiplies all that a status effect has built up.</summary>
public readonly record struct StatStagedProliferateImpulse(
    StatKey<StagedStatValue> TargetStat,
    float StageProliferateMulti,
    bool IsScalable
) : IStatTargetingImpulse<StagedStatValue>, IScaledImpulse
{
    /// <summary>
    /// Doubles the effect, and is marked as not scalable.
    /// </summary>
    public static readonly StatStagedProliferateImpulse Default = new(StagedStat.Burn, 2, false);

    public float GetScale() => StageProliferateMulti;

    /// <summary>
    /// Multiplies the multiplier: 2 scaled by 1.5 becomes 3, so the effect triples instead of
    /// doubling.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            StageProliferateMulti = StageProliferateMulti * scalar,
        };

    public IEncounterImpulse ScalarAdd(float delta) =>
        this with
        {
            StageProliferateMulti = StageProliferateMulti + delta,
        };

    public override string ToString() => GetType().FullName!;
}
