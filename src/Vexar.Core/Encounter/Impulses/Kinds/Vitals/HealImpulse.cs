namespace Vexar.Core.Encounter;

/// <summary>Restores health. Scaling never brings a flat amount below 1.</summary>
public record struct HealImpulse(float HealAmount, HealImpulse.HealProtocol Protocol, bool IsScalable) : IScaledImpulse
{
    public static readonly HealImpulse Default = new(0, HealProtocol.PercentOfMaxHealth, true);

    /// <summary>Whether the amount is points, a share of the maximum to add, or a share to fill up to.</summary>
    public enum HealProtocol
    {
        FlatAmount,
        PercentOfMaxHealth,
        UpToPercentOfMaxHealth,
    }

    public float GetScale() => HealAmount;

    public IEncounterImpulse ScalarMult(float scalar) =>
        this with
        {
            HealAmount = (HealAmount * scalar).MaxAbs(Protocol == HealProtocol.FlatAmount ? 1 : 0),
        };

    public IEncounterImpulse ScalarAdd(float delta) => this with { HealAmount = HealAmount + delta };

    public override string ToString() => $"heal {Protocol} {HealAmount}";
}
