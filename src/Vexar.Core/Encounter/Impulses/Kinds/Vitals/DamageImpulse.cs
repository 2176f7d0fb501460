/*
 * Carries the damage of one hit as a value that is rewritten on its way to the receiver. The With
 * and Scalar methods return changed copies, so a caller must keep the result. The clash is only
 * stored here; another step turns it into a multiplier and passes that to ScalarMult.
 */
namespace Vexar.Core.Encounter;

/// <summary>Takes health, and poise in proportion. Scaling never brings it below 1.</summary>
public record struct DamageImpulse(
    float DamageAmount,
    float StaggerMulti,
    bool IsScalable,
    ImpulseDefenseType DamageType,
    ClashMode ClashMode,
    AttackDefenseClash Clash,
    ImpulseCritConfig CritConfig,
    DeathParams Death
)
    : ICrittingImpulse,
        IClashingImpulse,
        IImpulseTargetsDefenseType,
        IIntScaledImpulse,
        IStaggeringImpulse,
        IWardableImpulse
{
    /// <summary>One read from content without a clash starts with a fresh one.</summary>
    public AttackDefenseClash Clash
    {
        // Checked on read, because a default struct skips the constructor and leaves the field
        // unset.
        get => field.OrFresh();
        set;
    } = Clash;

    public static readonly DamageImpulse Default = new(
        0,
        1,
        true,
        ImpulseDefenseType.Physical,
        ClashMode.Allow,
        AttackDefenseClash.Fresh,
        ImpulseCritConfig.DefaultAllow,
        DeathParams.Default
    );

    public float GetScale() => DamageAmount;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public int GetIntScale() => (int)MathF.Round(DamageAmount);

    public ImpulseDefenseType GetImpulseDefenseType() => DamageType;

    /// <summary>
    /// The floor comes after the product: 10 scaled by 0.05 is 0.5, which comes out as 1.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => WithDamageAmount((DamageAmount * scalar).MaxAbs(1));

    public IEncounterImpulse ScalarAdd(float delta) => WithDamageAmount((DamageAmount + delta).MaxAbs(1));

    public DamageImpulse WithDamageAmount(float newDamageAmount) => this with { DamageAmount = newDamageAmount };

    public IStaggeringImpulse WithStaggerMulti(float newStaggerMulti) => this with { StaggerMulti = newStaggerMulti };

    public IClashingImpulse WithClash(AttackDefenseClash clash) => this with { Clash = clash };

    public override string ToString() =>
        $"take {DamageAmount} damage{(StaggerMulti != 0 ? $" x{StaggerMulti} stagger" : "")}";
}
