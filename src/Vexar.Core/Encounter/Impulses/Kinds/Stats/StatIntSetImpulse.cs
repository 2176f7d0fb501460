/*
 * Carries a complete new whole-numbered value instead of a change, so it has no scaling methods;
 * the default is built from 100.
 */
namespace Vexar.Core.Encounter;

/// <summary>Replaces a whole-numbered stat of the receiver.</summary>
public readonly record struct StatIntSetImpulse(StatKey<IntStatValue> TargetStat, IntStatValue NewValue)
    : IStatTargetingImpulse<IntStatValue>
{
    public static readonly StatIntSetImpulse Default = new(default, new IntStatValue(100));

    public override string ToString() => $"{NewValue} {TargetStat}";
}
