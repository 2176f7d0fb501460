/*
 * Carries a complete new stat value instead of a change, so it has no scaling methods; the default
 * value is built from 100.
 */
namespace Vexar.Core.Encounter;

/// <summary>Replaces a fractional stat of the receiver.</summary>
public readonly record struct StatFloatSetImpulse(StatKey<FloatStatValue> TargetStat, FloatStatValue NewValue)
    : IStatTargetingImpulse<FloatStatValue>
{
    public static readonly StatFloatSetImpulse Default = new(default, new FloatStatValue(100));

    public override string ToString() => $"{NewValue} {TargetStat}";
}
