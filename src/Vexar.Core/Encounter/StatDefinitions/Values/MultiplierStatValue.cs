/*
 * Keeps raises and cuts in two separate sums, so that a contribution can be taken out again by
 * subtracting what it added. ApplyAdd and RemoveAdd both go through Shift, which turns the mode
 * into a signed delta, and then ShiftFactors, which moves the factors. The division waits until
 * Total is read.
 */
namespace Vexar.Core.Encounter;

/// <summary>A multiplier held as a bonus factor over a malus factor.</summary>
public readonly record struct MultiplierStatValue(float Bonus, float Malus)
{
    public static readonly MultiplierStatValue One = new(1, 1);

    /// <summary>
    /// A multi of 0.5 becomes 1/2, and 1.5 becomes 1.5/1. Zero, negatives and NaN are logged and
    /// leave 1/1.
    /// </summary>
    public MultiplierStatValue(float multi)
        : this(multi >= 1 ? multi : 1, multi is > 0 and < 1 ? 1 / multi : 1)
    {
        if (multi <= 0)
            Log.Error("MultiplierStatValue cannot have <=0 multi");
        else if (float.IsNaN(multi))
            Log.Error($"MultiplierStatValue could not handle multi '{multi}'");
    }

    /// <summary>
    /// A factor under 1 counts as 1 here but is stored as it is, so a default value of 0/0 gives 1.
    /// </summary>
    public float Total => StatFactors.Ratio(Bonus, Malus);
    public float TotalMinusOne => Total - 1;

    public MultiplierStatValue ApplyAdd(float delta, MultiplierStatAddMode addMode) =>
        Shift(delta, 1, addMode, nameof(ApplyAdd));

    public MultiplierStatValue RemoveAdd(float delta, MultiplierStatAddMode addMode) =>
        Shift(delta, -1, addMode, nameof(RemoveAdd));

    /// <summary>Replaces an earlier contribution. The caller keeps the actual delta as its next last one.</summary>
    public MultiplierStatValue ChangeDelta(
        float lastDelta,
        float newDelta,
        MultiplierStatAddMode addMode,
        out float newActualDelta
    )
    {
        newActualDelta = newDelta;
        // Only the mode's own factor moves: a Bonus of 1.5 goes to 1.25 when a delta of 0.5
        // becomes 0.25.
        return addMode switch
        {
            MultiplierStatAddMode.AddBonus => this with { Bonus = Bonus + newDelta - lastDelta },
            MultiplierStatAddMode.AddMalus => this with { Malus = Malus + newDelta - lastDelta },
            _ => StatFactors.Unhandled(this, nameof(ChangeDelta), addMode),
        };
    }

    /// <summary>
    /// Bonuses add up instead of multiplying: 1.5 with 1.5 makes 2, not 2.25.
    /// </summary>
    public MultiplierStatValue CombineWith(MultiplierStatValue other) =>
        new(StatFactors.Combine(Bonus, other.Bonus), StatFactors.Combine(Malus, other.Malus));

    public MultiplierStatValue CombineWith(MultiplierStatValue[] other) =>
        other.Aggregate(this, (sum, next) => sum.CombineWith(next));

    public override string ToString() => $"{Total}={Bonus}/{Malus}";

    private MultiplierStatValue Shift(float delta, int sign, MultiplierStatAddMode addMode, string operation) =>
        addMode switch
        {
            MultiplierStatAddMode.AddBonus => ShiftFactors(delta, sign),
            MultiplierStatAddMode.AddMalus => ShiftFactors(-delta, sign),
            _ => StatFactors.Unhandled(this, operation, addMode),
        };

    /// <summary>
    /// A delta of -0.5 with sign 1 raises Malus by 0.5; with sign -1 the same delta takes that 0.5
    /// off again.
    /// </summary>
    private MultiplierStatValue ShiftFactors(float delta, int sign) =>
        new(Bonus + sign * StatFactors.Rise(delta), Malus + sign * StatFactors.Fall(delta));
}
