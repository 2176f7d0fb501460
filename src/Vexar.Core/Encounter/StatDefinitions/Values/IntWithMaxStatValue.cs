/*
 * Holds a current amount beside its maximum and returns changed copies. ApplyAdd picks the part to
 * change by protocol: a new maximum can rescale the amount, so 5/10 plus 10 becomes 10/20, and 0/0
 * counts as full. Without rescaling, lowering the maximum leaves the amount as it is, even above
 * the new maximum. Adding 5 to 8/10 gives 13/13 if the maximum may rise, otherwise 10/10.
 */
namespace Vexar.Core.Encounter;

/// <summary>A whole amount out of a maximum, such as health.</summary>
public readonly record struct IntWithMaxStatValue(int Current, int Max)
{
    public static readonly IntWithMaxStatValue Zero = new(0, 0);
    public static readonly IntWithMaxStatValue ZeroOutOfOne = new(0, 1);
    public static readonly IntWithMaxStatValue One = new(1, 1);

    public IntWithMaxStatValue(int currentAndMax)
        : this(currentAndMax, currentAndMax) { }

    /// <summary>
    /// A fraction, not a figure out of 100: 3/4 gives 0.75. The check avoids dividing by zero, and
    /// the cast avoids integer division.
    /// </summary>
    public float Percent => Max < 1 ? 0 : Current / (float)Max;
    public bool IsGreaterThanZero => Max >= 1 && Current > 0;

    /// <summary>Modifies either part. Unlike <see cref="WithDelta"/>, this can leave the amount below zero.</summary>
    public IntWithMaxStatValue ApplyAdd(
        int delta,
        IntWithMaxModProtocol p,
        bool raiseMaximumValueIfNeeded,
        bool keepCurrentPercentIfPossible
    ) =>
        p switch
        {
            IntWithMaxModProtocol.Max when keepCurrentPercentIfPossible => new(
                (int)MathF.Round((Max == 0 ? 1 : Percent) * (Max + delta)),
                Max + delta
            ),
            IntWithMaxModProtocol.Max => new(Current, Max + delta),
            IntWithMaxModProtocol.Current when raiseMaximumValueIfNeeded => new(
                Current + delta,
                Math.Max(Current + delta, Max)
            ),
            IntWithMaxModProtocol.Current => new(Math.Min(Current + delta, Max), Max),
            _ => StatFactors.Unhandled(this, nameof(ApplyAdd), p),
        };

    /// <summary>
    /// The floor of zero is applied last, so 3/10 minus 5 gives 0/10.
    /// </summary>
    public IntWithMaxStatValue WithDelta(int delta) => new(Math.Max(Math.Min(Current + delta, Max), 0), Max);

    public override string ToString() => $"{Current}/{Max}";
}
