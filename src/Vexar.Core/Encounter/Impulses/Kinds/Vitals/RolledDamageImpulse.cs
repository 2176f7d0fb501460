/*
 * Keeps damage as a range until GetRolled picks a point in it and hands over a DamageImpulse with
 * the same stagger, type, crit and death settings. Chaos and scaling reshape the range, so they
 * must come before that call to have a say in the draw.
 */
namespace Vexar.Core.Encounter;

/// <summary>Damage that is drawn from a range when it lands.</summary>
public readonly record struct RolledDamageImpulse(
    Roll DamageAmount,
    float StaggerMulti,
    bool IsScalable,
    ImpulseDefenseType DamageType,
    ClashMode ClashMode,
    ImpulseCritConfig CritConfig,
    DeathParams Death
) : IImpulseTargetsDefenseType, ICrittingImpulse, IRolledImpulse, IStaggeringImpulse, IWardableImpulse
{
    public static readonly RolledDamageImpulse Default = new(
        Roll.Zero,
        1,
        true,
        ImpulseDefenseType.Physical,
        ClashMode.Allow,
        ImpulseCritConfig.DefaultAllow,
        DeathParams.Default
    );

    /// <summary>
    /// A range has no single amount, so its average stands for it.
    /// </summary>
    public float GetScale() => DamageAmount.Average;

    public ImpulseDefenseType GetImpulseDefenseType() => DamageType;

    /// <summary>
    /// Hands the roll a lowest value of 1, in line with the floor of DamageImpulse; ScalarAdd hands
    /// it none.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            DamageAmount = DamageAmount.ScalarMultWithMinVal(scalar, 1),
        };

    public IEncounterImpulse ScalarAdd(float delta) => this with { DamageAmount = DamageAmount + delta };

    public IStaggeringImpulse WithStaggerMulti(float newStaggerMulti) => this with { StaggerMulti = newStaggerMulti };

    public IRolledImpulse ApplyChaosToRoll(float chaos) =>
        this with
        {
            DamageAmount = DamageAmount.GetWithChaos(chaos),
        };

    /// <summary>
    /// The clash starts fresh because this type stores none.
    /// </summary>
    public IEncounterImpulse GetRolled(float normalizedRoll) =>
        new DamageImpulse(
            DamageAmount.ValueFromNormalizedRoll(normalizedRoll),
            StaggerMulti,
            IsScalable,
            DamageType,
            ClashMode,
            AttackDefenseClash.Fresh,
            CritConfig,
            Death
        );

    public override string ToString() => $"rolls: '{DamageAmount}'";
}
