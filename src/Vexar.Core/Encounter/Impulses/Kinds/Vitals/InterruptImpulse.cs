namespace Vexar.Core.Encounter;

/// <summary>Sets the receiver's cast back by some seconds, which may stop it.</summary>
public record struct InterruptImpulse(
    float InterruptAmount,
    bool IsScalable,
    ClashMode ClashMode,
    AttackDefenseClash Clash,
    ImpulseCritConfig CritConfig
) : IClashingImpulse, ICrittingImpulse, IWardableImpulse
{
    /// <summary>One read from content without a clash starts with a fresh one.</summary>
    public AttackDefenseClash Clash
    {
        get => field.OrFresh();
        set;
    } = Clash;

    public static readonly InterruptImpulse Default = new(
        0,
        true,
        ClashMode.Allow,
        AttackDefenseClash.Fresh,
        ImpulseCritConfig.DefaultAllow
    );

    public float GetScale() => InterruptAmount;

    public IEncounterImpulse ScalarMult(float scalar) => this with { InterruptAmount = InterruptAmount * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { InterruptAmount = InterruptAmount + delta };

    public IClashingImpulse WithClash(AttackDefenseClash clash) => this with { Clash = clash };

    public override string ToString() => $"interrupt ({InterruptAmount})";
}
