namespace Vexar.Core.Encounter;

/// <summary>The target of a rule that keeps a share of a stat equal to a multiple of some quantity of the pawn.</summary>
public interface IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    StatKey<TValue> TargetKey { get; }
    TMode AddMode { get; }

    /// <summary>The share for one unit of the quantity.</summary>
    float Multi { get; }
}

/// <summary>
/// What the rules that keep one share of a stat at a multiple of a quantity of the same pawn share: the share is
/// replaced whenever the quantity changes, and the rest of the stat is left alone. The last share stays when a rule ends.
/// </summary>
internal static class RelationShares
{
    /// <summary>Puts in the share for this quantity in place of the last one. A pawn without the target gets none.</summary>
    /// <param name="lastDelta">The share last put in, unrounded, so that an integer stat always holds the floor of the
    /// current share.</param>
    public static void Contribute<TValue, TMode>(
        StatBlock stats,
        IAddFromRelationModel<TValue, TMode> m,
        ref float lastDelta,
        Func<float> quantity
    )
        where TValue : struct
        where TMode : struct, Enum
    {
        if (!stats.Get(m.TargetKey, out var target))
            return;
        var newDelta = quantity() * m.Multi;
        stats.Set(m.TargetKey, ChangeDelta(target, lastDelta, newDelta, m.AddMode));
        lastDelta = newDelta;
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
