/*
 * Computes a whole-number stat from an integer base and flat bonus and two float multiplier
 * factors. Deltas arrive as floats: Whole floors those meant for the integer parts, while the
 * factors keep their fractions. ApplyAdd and RemoveAdd run through Shift with opposite signs and
 * must be given the same delta and mode to cancel out. Fractions produced by the multiplier are
 * dropped only when Total is read.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// A whole number that keeps its contributions apart, so that each source can take back what it put in.
/// </summary>
public readonly record struct IntStatValue(int Base, float MultBonus, float MultMalus, int AddBonus)
{
    public static readonly IntStatValue Zero = new(0);
    public static readonly IntStatValue One = new(1);

    public IntStatValue(int baseValue)
        : this(baseValue, 1, 1, 0) { }

    public float Mult => StatFactors.Ratio(MultBonus, MultMalus);
    /// <summary>
    /// Rounds once, after the bonus is added, with halves going to the even number: base 5 at 0.5
    /// gives 2, and with a bonus of 1 the 3.5 becomes 4.
    /// </summary>
    public int Total => (int)MathF.Round(AddBonus + Mult * Base);

    /// <summary>
    /// Multiplies the already rounded total, so base 5 at 0.5 times 3 gives 6, not 7.5 rounded.
    /// </summary>
    public static int operator *(IntStatValue a, int b) => a.Total * b;

    public static float operator *(IntStatValue a, float b) => a.Total * b;

    public IntStatValue ApplyAdd(float delta, StatAddMode addMode) => Shift(delta, 1, addMode, nameof(ApplyAdd));

    public IntStatValue RemoveAdd(float delta, StatAddMode addMode) => Shift(delta, -1, addMode, nameof(RemoveAdd));

    /// <summary>Replaces an earlier contribution. The caller keeps the actual delta as its next last one.</summary>
    public IntStatValue ChangeDelta(float lastDelta, float newDelta, StatAddMode addMode, out float newActualDelta)
    {
        // Handed back unfloored; the next call floors it again as lastDelta and so subtracts the
        // same whole amount that was added here.
        newActualDelta = newDelta;
        return addMode switch
        {
            StatAddMode.AddToBase => this with { Base = Base + Whole(newDelta) - Whole(lastDelta) },
            StatAddMode.AddPostMult => this with { AddBonus = AddBonus + Whole(newDelta) - Whole(lastDelta) },
            StatAddMode.AddBonus => this with { MultBonus = MultBonus + newDelta - lastDelta },
            StatAddMode.AddMalus => this with { MultMalus = MultMalus + newDelta - lastDelta },
            _ => StatFactors.Unhandled(this, nameof(ChangeDelta), addMode),
        };
    }

    public IntStatValue CombineWith(IntStatValue other) =>
        new(
            Base + other.Base,
            StatFactors.Combine(MultBonus, other.MultBonus),
            StatFactors.Combine(MultMalus, other.MultMalus),
            AddBonus + other.AddBonus
        );

    /// <summary>
    /// Folds from left to right starting with this value, so an empty array returns it unchanged.
    /// </summary>
    public IntStatValue CombineWith(IntStatValue[] other) =>
        other.Aggregate(this, (sum, next) => sum.CombineWith(next));

    public override string ToString() => $"{Total}={Base}({MultBonus}/{MultMalus})+{AddBonus}";

    /// <summary>
    /// Floors towards negative infinity, so 2.7 becomes 2 but -0.5 becomes -1.
    /// </summary>
    private static int Whole(float delta) => (int)MathF.Floor(delta);

    /// <summary>
    /// The sign is applied after flooring: 2.5 adds 2 and later removes 2, whereas flooring -2.5
    /// would take away 3.
    /// </summary>
    private IntStatValue Shift(float delta, int sign, StatAddMode addMode, string operation) =>
        addMode switch
        {
            StatAddMode.AddToBase => this with { Base = Base + sign * Whole(delta) },
            StatAddMode.AddPostMult => this with { AddBonus = AddBonus + sign * Whole(delta) },
            StatAddMode.AddBonus => ShiftFactors(delta, sign),
            StatAddMode.AddMalus => ShiftFactors(-delta, sign),
            _ => StatFactors.Unhandled(this, operation, addMode),
        };

    private IntStatValue ShiftFactors(float delta, int sign) =>
        this with
        {
            MultBonus = MultBonus + sign * StatFactors.Rise(delta),
            MultMalus = MultMalus + sign * StatFactors.Fall(delta),
        };
}
