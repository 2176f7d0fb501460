namespace Vexar.Core.Encounter;

/// <summary>
/// Adds progress and whole stages to a status effect, up to a cap if that is above 0. Scaling leaves an amount of 0
/// alone and brings no other below 1.
/// </summary>
public record struct StatStagedAddImpulse(
    StatKey<StagedStatValue> TargetStat,
    float Power,
    int MaxStage,
    int DeltaStage,
    bool IsScalable,
    ClashMode ClashMode,
    AttackDefenseClash Clash,
    ImpulseCritConfig CritConfig
) : IStatTargetingImpulse<StagedStatValue>, IClashingImpulse, ICrittingImpulse, IWardableImpulse
{
    // Only the clash mode may be switched on the impulse a handler holds; the rest is read-only, as the clash itself,
    // which is passed on in a copy.
    public StatKey<StagedStatValue> TargetStat { get; init; } = TargetStat;
    public float Power { get; init; } = Power;
    public int MaxStage { get; init; } = MaxStage;
    public int DeltaStage { get; init; } = DeltaStage;
    public bool IsScalable { get; init; } = IsScalable;
    public ImpulseCritConfig CritConfig { get; init; } = CritConfig;

    /// <summary>One read from content without a clash starts with a fresh one.</summary>
    public AttackDefenseClash Clash
    {
        get => field.OrFresh();
        init;
    } = Clash;

    public static readonly StatStagedAddImpulse Default = new(
        default,
        0,
        -1,
        0,
        true,
        ClashMode.Allow,
        AttackDefenseClash.Fresh,
        ImpulseCritConfig.Ignored
    );

    public float GetScale() => Power;

    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            Power = Power == 0 ? 0 : (Power * scalar).MaxAbs(1),
            DeltaStage = ScaleStages(DeltaStage, scalar),
        };

    public IEncounterImpulse ScalarAdd(float delta) =>
        this with
        {
            Power = Power == 0 ? 0 : Power + delta,
            DeltaStage = DeltaStage == 0 ? 0 : (DeltaStage + delta).RoundToWhole(),
        };

    public IClashingImpulse WithClash(AttackDefenseClash clash) => this with { Clash = clash };

    public override string ToString() =>
        $"StatStagedAdd@{TargetStat}"
        + (Power == 0 && DeltaStage == 0 ? " ZERO" : "")
        + (Power != 0 ? $" {Power.ToStringWithSign()} power" : "")
        + (DeltaStage != 0 ? $" {DeltaStage.ToStringWithSign()} stage" : "")
        + (MaxStage > 0 ? $" {MaxStage} max" : "");

    // Lifted before it is rounded, or a weakened cure would round to zero and lose its sign.
    internal static int ScaleStages(int stages, float scalar) =>
        stages == 0 ? 0 : (stages * scalar).MaxAbs(1).RoundToWhole();
}
