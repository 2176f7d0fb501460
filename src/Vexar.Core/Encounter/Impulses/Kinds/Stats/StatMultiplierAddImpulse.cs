/*
 * Carries an addition to one multiplier stat as immutable data; scaling returns a changed copy and
 * leaves the target and the add mode alone.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds to a multiplier of the receiver.</summary>
public readonly record struct StatMultiplierAddImpulse(
    StatKey<MultiplierStatValue> TargetStat,
    float Power,
    MultiplierStatAddMode AddMode,
    bool IsScalable
) : IStatTargetingImpulse<MultiplierStatValue>, IScaledImpulse
{
    public static readonly StatMultiplierAddImpulse Default = new(default, 0, MultiplierStatAddMode.AddBonus, false);

    public float GetScale() => Power;

    /// <summary>
    /// No floor and no rounding: a power of 0.2 scaled by 0.5 becomes 0.1.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = Power * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = Power + delta };

    public override string ToString() => $"{Power.ToStringWithSign()} {TargetStat}";
}
