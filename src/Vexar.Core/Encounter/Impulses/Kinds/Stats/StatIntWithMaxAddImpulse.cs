namespace Vexar.Core.Encounter;

/// <summary>Adds to the amount or the maximum of a stat such as health.</summary>
public readonly record struct StatIntWithMaxAddImpulse(
    StatKey<IntWithMaxStatValue> TargetStat,
    int Power,
    IntWithMaxModProtocol Protocol,
    bool KeepCurrentPercentIfPossible,
    bool RaiseMaximumValueIfNeeded,
    bool IsScalable
) : IStatTargetingImpulse<IntWithMaxStatValue>, IScaledImpulse
{
    public static readonly StatIntWithMaxAddImpulse Default = new() { KeepCurrentPercentIfPossible = true };

    public float GetScale() => Power;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = (int)MathF.Round(Power * scalar) };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = (int)MathF.Round(Power + delta) };

    public override string ToString() => $"{Power.ToStringWithSign()} {TargetStat}";
}
