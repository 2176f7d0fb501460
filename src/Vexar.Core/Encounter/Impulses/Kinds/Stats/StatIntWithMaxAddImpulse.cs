/*
 * Carries a signed change to a stat that has both an amount and a maximum. The protocol says which
 * of the two is meant, and each of the two adjustment flags matters for only one protocol.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds to the amount or the maximum of a stat such as health.</summary>
/// <remarks>Its fields run in another order than its constructor takes them.</remarks>
public readonly record struct StatIntWithMaxAddImpulse : IStatTargetingImpulse<IntWithMaxStatValue>, IScaledImpulse
{
    /// <summary>
    /// All else is zero or false, so it adds 0 and isn't marked as scalable.
    /// </summary>
    public static readonly StatIntWithMaxAddImpulse Default = new() { KeepCurrentPercentIfPossible = true };

    /// <summary>
    /// Three bools stand side by side, so swapped arguments still compile; name them at the call.
    /// The tuples match by position, so both sides must be reordered together.
    /// </summary>
    public StatIntWithMaxAddImpulse(
        StatKey<IntWithMaxStatValue> targetStat,
        int power,
        IntWithMaxModProtocol protocol,
        bool keepCurrentPercentIfPossible,
        bool raiseMaximumValueIfNeeded,
        bool isScalable
    ) =>
        (TargetStat, Power, Protocol, IsScalable, KeepCurrentPercentIfPossible, RaiseMaximumValueIfNeeded) = (
            targetStat,
            power,
            protocol,
            isScalable,
            keepCurrentPercentIfPossible,
            raiseMaximumValueIfNeeded
        );

    public StatKey<IntWithMaxStatValue> TargetStat { get; init; }

    public int Power { get; init; }

    public IntWithMaxModProtocol Protocol { get; init; }

    public bool IsScalable { get; init; }

    [ToolTip("if protocol is Max, adjust the current value to maintain the same current/max ratio as before")]
    public bool KeepCurrentPercentIfPossible { get; init; }

    [ToolTip("if protocol is Current, raise the max value instead of clamping the current value")]
    public bool RaiseMaximumValueIfNeeded { get; init; }

    public float GetScale() => Power;

    /// <summary>
    /// Power is an int, so each step rounds and drops the fraction: 3 times 1.1 is 3.3, kept as 3.
    /// </summary>
    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = (Power * scalar).RoundToWhole() };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = (Power + delta).RoundToWhole() };

    public override string ToString() => $"{Power.ToStringWithSign()} {TargetStat}";
}
