/*
 * Names a multiplier stat and the value to put there; it defines no scaling, so the new value
 * stays as given.
 */
namespace Vexar.Core.Encounter;

/// <summary>Replaces a multiplier of the receiver.</summary>
public readonly record struct StatMultiplierSetImpulse(
    StatKey<MultiplierStatValue> TargetStat,
    MultiplierStatValue NewValue
) : IStatTargetingImpulse<MultiplierStatValue>
{
    public static readonly StatMultiplierSetImpulse Default = new(default, MultiplierStatValue.One);

    public override string ToString() => $"{NewValue} {TargetStat}";
}
