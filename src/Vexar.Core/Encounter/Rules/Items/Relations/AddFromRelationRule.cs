namespace Vexar.Core.Encounter;

/// <summary>
/// What the rules that keep one share of a stat at a multiple of a quantity of the same pawn share: the share is
/// replaced whenever the quantity changes, and the rest of the stat is left alone. The last share stays when a rule ends.
/// </summary>
internal static class RelationShares
{
    /// <summary>Puts in the share for this quantity in place of the last one. A pawn without the target gets none.</summary>
    /// <param name="multi">The share for one unit of the quantity.</param>
    /// <param name="lastDelta">The share last put in, unrounded, so that an integer stat always holds the floor of the
    /// current share.</param>
    /// <param name="quantity">Asked only when the pawn has the target.</param>
    public static void PutShare<TValue, TMode>(
        this StatBlock stats,
        StatKey<TValue> targetKey,
        TMode mode,
        float multi,
        ref float lastDelta,
        Func<float> quantity
    )
        where TValue : struct
        where TMode : struct, Enum
    {
        if (!stats.Get(targetKey, out var target))
            return;
        var newDelta = quantity() * multi;
        var changed = ChangeDelta(target, lastDelta, newDelta, mode);
        // The share counts as put in before the stat is written, since whoever hears of the change may ask again.
        lastDelta = newDelta;
        stats.Set(targetKey, changed);
    }

    /// <summary>
    /// Puts in the share for a quantity of two of the pawn's stats; a pawn without either of them, or without the
    /// target, gets none.
    /// </summary>
    public static void PutShareOf<TA, TB, TValue, TMode>(
        this StatBlock stats,
        StatKey<TA> first,
        StatKey<TB> second,
        StatKey<TValue> targetKey,
        TMode mode,
        float multi,
        ref float lastDelta,
        Func<TA, TB, float> quantity
    )
        where TA : struct
        where TB : struct
        where TValue : struct
        where TMode : struct, Enum
    {
        if (stats.Get(first, out var a) && stats.Get(second, out var b))
            stats.PutShare(targetKey, mode, multi, ref lastDelta, () => quantity(a, b));
    }

    private static TValue ChangeDelta<TValue, TMode>(TValue target, float last, float next, TMode mode)
        where TValue : struct
        where TMode : struct, Enum =>
        (target, mode) switch
        {
            (FloatStatValue value, StatAddMode add) => (TValue)(object)value.ChangeDelta(last, next, add, out _),
            (IntStatValue value, StatAddMode add) => (TValue)(object)value.ChangeDelta(last, next, add, out _),
            (MultiplierStatValue value, MultiplierStatAddMode add) => (TValue)
                (object)value.ChangeDelta(last, next, add, out _),
            _ => throw new NotSupportedException($"{typeof(TValue).Name} with {typeof(TMode).Name}"),
        };
}
