/*
 * Carries a signed change to a whole-numbered stat, but keeps it as a float.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds to a whole-numbered stat of the receiver.</summary>
public readonly record struct StatIntAddImpulse(
    StatKey<IntStatValue> TargetStat,
    float Power,
    StatAddMode AddMode,
    bool IsScalable
) : IStatTargetingImpulse<IntStatValue>, IScaledImpulse
{
    public static readonly StatIntAddImpulse Default = new(default, 0, StatAddMode.AddToBase, false);

    public float GetScale() => Power;

    /// <summary>
    /// Not rounded here, so fractions survive repeated scaling: 3 times 0.5 is 1.5, and times 2 is
    /// 3 again.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = Power * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = Power + delta };

    public override string ToString() => $"{Power.ToStringWithSign()} {TargetStat}";
}
