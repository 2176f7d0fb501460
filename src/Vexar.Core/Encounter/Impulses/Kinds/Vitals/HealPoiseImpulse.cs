namespace Vexar.Core.Encounter;

/// <summary>Restores poise. Scaling never brings a flat amount below 1.</summary>
public record struct HealPoiseImpulse(
    float HealPoiseAmount,
    HealPoiseImpulse.HealPoiseProtocol Protocol,
    bool IsScalable
) : IScaledImpulse
{
    public static readonly HealPoiseImpulse Default = new(0, HealPoiseProtocol.PercentOfMaxPoise, true);

    /// <summary>Whether the amount is points, a share of the maximum to add, or a share to fill up to.</summary>
    public enum HealPoiseProtocol
    {
        FlatAmount,
        PercentOfMaxPoise,
        UpToPercentOfMaxPoise,
    }

    public float GetScale() => HealPoiseAmount;

    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            HealPoiseAmount = (HealPoiseAmount * scalar).MaxAbs(Protocol == HealPoiseProtocol.FlatAmount ? 1 : 0),
        };

    public IEncounterImpulse ScalarAdd(float delta) => this with { HealPoiseAmount = HealPoiseAmount + delta };

    public override string ToString() => $"heal poise ({HealPoiseAmount})";
}
