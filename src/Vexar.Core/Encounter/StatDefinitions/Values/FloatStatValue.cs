/*
 * Computes a float stat from a base, a flat bonus and two multiplier factors, changing its parts
 * according to a StatAddMode. ApplyAdd and RemoveAdd share Shift and differ only in sign, so a
 * source must remove with the same delta and mode it applied. ChangeDelta swaps an old
 * contribution for a new one in one step. Each change returns a new value, which the caller has to
 * store.
 */
namespace Vexar.Core.Encounter;

/// <summary>A number that keeps its contributions apart, so that each source can take back what it put in.</summary>
public readonly record struct FloatStatValue(float Base, float MultBonus, float MultMalus, float AddBonus)
{
    public static readonly FloatStatValue Zero = new(0);
    public static readonly FloatStatValue One = new(1);

    /// <summary>
    /// A default struct skips this constructor and has both factors at 0 instead of 1.
    /// </summary>
    public FloatStatValue(float baseValue)
        : this(baseValue, 1, 1, 0) { }

    /// <summary>
    /// The flat bonus stays outside the multiplication: base 10, ratio 1.5 and bonus 2 give 17.
    /// </summary>
    public float Total => AddBonus + Base * StatFactors.Ratio(MultBonus, MultMalus);

    /// <summary>
    /// Rounds only the finished product, halves going to the even number: 0.5 times 5 is 2.5 and
    /// gives 2.
    /// </summary>
    public static int operator *(FloatStatValue a, int b) => (int)MathF.Round(a.Total * b);

    public static float operator *(FloatStatValue a, float b) => a.Total * b;

    public FloatStatValue ApplyAdd(float delta, StatAddMode addMode) => Shift(delta, 1, addMode, nameof(ApplyAdd));

    public FloatStatValue RemoveAdd(float delta, StatAddMode addMode) => Shift(delta, -1, addMode, nameof(RemoveAdd));

    /// <summary>Replaces an earlier contribution. The caller keeps the actual delta as its next last one.</summary>
    public FloatStatValue ChangeDelta(float lastDelta, float newDelta, StatAddMode addMode, out float newActualDelta)
    {
        newActualDelta = newDelta;
        // With base 10, replacing 3 by 5 gives 12. The factor modes move a single factor by the
        // plain difference, without the Rise and Fall split used in Shift.
        return addMode switch
        {
            StatAddMode.AddToBase => this with { Base = Base + newDelta - lastDelta },
            StatAddMode.AddPostMult => this with { AddBonus = AddBonus + newDelta - lastDelta },
            StatAddMode.AddBonus => this with { MultBonus = MultBonus + newDelta - lastDelta },
            StatAddMode.AddMalus => this with { MultMalus = MultMalus + newDelta - lastDelta },
            _ => StatFactors.Unhandled(this, nameof(ChangeDelta), addMode),
        };
    }

    public FloatStatValue CombineWith(FloatStatValue other) =>
        new(
            Base + other.Base,
            StatFactors.Combine(MultBonus, other.MultBonus),
            StatFactors.Combine(MultMalus, other.MultMalus),
            AddBonus + other.AddBonus
        );

    /// <summary>
    /// The zero base and zero flat bonus leave those two parts unchanged, so only the factors
    /// combine.
    /// </summary>
    public FloatStatValue CombineWith(MultiplierStatValue other) =>
        CombineWith(new FloatStatValue(0, other.Bonus, other.Malus, 0));

    public override string ToString() =>
        $"{Total}={Base}({StatFactors.Counted(MultBonus)}/{StatFactors.Counted(MultMalus)})+{AddBonus}";

    private FloatStatValue Shift(float delta, int sign, StatAddMode addMode, string operation) =>
        addMode switch
        {
            StatAddMode.AddToBase => this with { Base = Base + sign * delta },
            StatAddMode.AddPostMult => this with { AddBonus = AddBonus + sign * delta },
            StatAddMode.AddBonus => ShiftFactors(delta, sign),
            StatAddMode.AddMalus => ShiftFactors(-delta, sign),
            _ => StatFactors.Unhandled(this, operation, addMode),
        };

    /// <summary>
    /// The sign multiplies the results of Rise and Fall, not their input, so a removal subtracts
    /// the same two amounts that applying this delta added.
    /// </summary>
    private FloatStatValue ShiftFactors(float delta, int sign) =>
        this with
        {
            MultBonus = MultBonus + sign * StatFactors.Rise(delta),
            MultMalus = MultMalus + sign * StatFactors.Fall(delta),
        };
}
