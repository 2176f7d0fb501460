namespace Vexar.Core.Encounter;

/// <summary>Replaces the amount and the maximum of a stat such as health.</summary>
public readonly record struct StatIntWithMaxSetImpulse(
    StatKey<IntWithMaxStatValue> TargetStat,
    IntWithMaxStatValue NewValue
) : IStatTargetingImpulse<IntWithMaxStatValue>
{
    public static readonly StatIntWithMaxSetImpulse Default = new(default, new IntWithMaxStatValue(100));

    public override string ToString() => $"{NewValue} {TargetStat}";
}
