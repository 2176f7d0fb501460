/*
 * Carries poise damage as a value whose With and Scalar methods return changed copies. The amount
 * stays fractional through scaling and is rounded only when GetIntScale is asked for it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Takes poise.</summary>
public record struct StaggerImpulse(
    float StaggerAmount,
    float StaggerMulti,
    bool IsScalable,
    ClashMode ClashMode,
    AttackDefenseClash Clash,
    ImpulseCritConfig CritConfig
) : ICrittingImpulse, IClashingImpulse, IIntScaledImpulse, IStaggeringImpulse, IWardableImpulse
{
    /// <summary>One read from content without a clash starts with a fresh one.</summary>
    public AttackDefenseClash Clash
    {
        // Covers a default struct too, whose field no constructor has set.
        get => field.OrFresh();
        init;
    } = Clash;

    public static readonly StaggerImpulse Default = new(
        0,
        1,
        true,
        ClashMode.Allow,
        AttackDefenseClash.Fresh,
        ImpulseCritConfig.DefaultAllow
    );

    public float GetScale() => StaggerAmount;

    /// <summary>
    /// Has no floor, unlike damage: 4 scaled by 0.1 is 0.4, which GetIntScale reports as 0.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => this with { StaggerAmount = StaggerAmount * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { StaggerAmount = StaggerAmount + delta };

    /// <summary>
    /// Halves go to the even number, so 2.5 gives 2; an infinite amount gives int.MinValue.
    /// </summary>
    public int GetIntScale() => StaggerAmount.RoundToWhole();

    public IStaggeringImpulse WithStaggerMulti(float newStaggerMulti) => this with { StaggerMulti = newStaggerMulti };

    public IClashingImpulse WithClash(AttackDefenseClash clash) => this with { Clash = clash };

    public override string ToString() => $"take {StaggerAmount.ToInvariantString()} poise damage";
}
