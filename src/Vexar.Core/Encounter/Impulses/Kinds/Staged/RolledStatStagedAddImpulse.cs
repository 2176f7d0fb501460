/*
 * Holds a range of power instead of a number, so that it can be scaled and varied before the draw.
 * GetRolled then turns it into a StatStagedAddImpulse, which takes over all other settings
 * unchanged.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds to a status effect an amount that is drawn from a range when it lands.</summary>
public readonly record struct RolledStatStagedAddImpulse(
    StatKey<StagedStatValue> TargetStat,
    Roll Power,
    int MaxStage,
    int DeltaStage,
    bool IsScalable,
    ClashMode ClashMode,
    ImpulseCritConfig CritConfig
) : IStatTargetingImpulse<StagedStatValue>, IRolledImpulse, ICrittingImpulse, IWardableImpulse
{
    public static readonly RolledStatStagedAddImpulse Default = new(
        default,
        Roll.Zero,
        -1,
        0,
        true,
        ClashMode.Allow,
        ImpulseCritConfig.DefaultAllow
    );

    /// <summary>
    /// No single power exists before the roll, so the average of the range stands for it when
    /// scales are compared.
    /// </summary>
    public float GetScale() => Power.Average;

    /// <summary>
    /// A zero range stays zero; otherwise 1 is passed as the minimum. Stages follow the rule of the
    /// fixed impulse: 2 times 1.5 gives 3.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            Power = Power == Roll.Zero ? Power : Power.ScalarMultWithMinVal(scalar, 1),
            DeltaStage = StatStagedAddImpulse.ScaleStages(DeltaStage, scalar),
        };

    /// <summary>
    /// Only the range moves; DeltaStage is kept.
    /// </summary>
    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = Power == Roll.Zero ? Power : Power + delta };

    public IRolledImpulse ApplyChaosToRoll(float chaos) => this with { Power = Power.GetWithChaos(chaos) };

    /// <summary>
    /// The result starts with a fresh clash, as this type carries none.
    /// </summary>
    public IEncounterImpulse GetRolled(float normalizedRoll) =>
        new StatStagedAddImpulse(
            TargetStat,
            Power.ValueFromNormalizedRoll(normalizedRoll),
            MaxStage,
            DeltaStage,
            IsScalable,
            ClashMode,
            AttackDefenseClash.Fresh,
            CritConfig
        );

    public override string ToString() => GetType().FullName!;
}
