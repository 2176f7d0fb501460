namespace Vexar.Core.Encounter;

/// <summary>Adds to the amount or the maximum of a stat such as health.</summary>
public readonly record struct StatIntWithMaxAddImpulse(
    StatKey<IntWithMaxStatValue> TargetStat,
    int Power,
    IntWithMaxModProtocol Protocol,
    [property: ToolTip("if protocol is Max, adjust the current value to maintain the same current/max ratio as before")]
        bool KeepCurrentPercentIfPossible,
    [property: ToolTip("if protocol is Current, raise the max value instead of clamping the current value")]
        bool RaiseMaximumValueIfNeeded,
    bool IsScalable
) : IStatTargetingImpulse<IntWithMaxStatValue>, IScaledImpulse
{
    public static readonly StatIntWithMaxAddImpulse Default = new() { KeepCurrentPercentIfPossible = true };

    public float GetScale() => Power;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = (Power * scalar).RoundToWhole() };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = (Power + delta).RoundToWhole() };

    public override string ToString() => $"{Power.ToStringWithSign()} {TargetStat}";
}
