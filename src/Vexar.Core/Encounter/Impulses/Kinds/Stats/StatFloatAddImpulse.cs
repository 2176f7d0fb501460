/*
 * Carries a signed change to a fractional stat; scaling alters the change, never the stat key or
 * the add mode.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds to a fractional stat of the receiver.</summary>
public readonly record struct StatFloatAddImpulse(
    StatKey<FloatStatValue> TargetStat,
    float Power,
    StatAddMode AddMode,
    bool IsScalable
) : IStatTargetingImpulse<FloatStatValue>, IScaledImpulse
{
    public static readonly StatFloatAddImpulse Default = new(default, 0, StatAddMode.AddToBase, false);

    public float GetScale() => Power;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = Power * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = Power + delta };

    /// <summary>
    /// The sign is written separately, so the absolute value follows it: -3 reads "-3", not "--3".
    /// </summary>
    public override string ToString() => $"{(Power > 0 ? "+" : "-")}{MathF.Abs(Power)} {TargetStat}";
}
