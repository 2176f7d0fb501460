namespace Vexar.Core.Encounter;

/// <summary>Restores ward. Scaling never brings a flat amount below 1.</summary>
public record struct HealWardImpulse(float HealWardAmount, HealWardImpulse.HealPoiseProtocol Protocol, bool IsScalable)
    : IScaledImpulse
{
    public static readonly HealWardImpulse Default = new(0, HealPoiseProtocol.PercentOfMaxPoise, true);

    /// <summary>Whether the amount is points, a share of the maximum to add, or a share to fill up to.</summary>
    public enum HealPoiseProtocol
    {
        FlatAmount,
        PercentOfMaxPoise,
        UpToPercentOfMaxPoise,
    }

    public float GetScale() => HealWardAmount;

    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            HealWardAmount = (HealWardAmount * scalar).MaxAbs(Protocol == HealPoiseProtocol.FlatAmount ? 1 : 0),
        };

    public IEncounterImpulse ScalarAdd(float delta) => this with { HealWardAmount = HealWardAmount + delta };

    public override string ToString() => $"heal ward ({HealWardAmount})";
}
