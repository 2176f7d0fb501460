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
/// Keeps one share of a stat at a multiple of a quantity of the same pawn, and replaces it whenever the quantity
/// changes; the rest of the stat is left alone. The last share stays when the rule ends.
/// </summary>
public abstract class AddFromRelationRule<TModel, TValue, TMode>(IPawnChassis chassis, TModel m)
    : PawnRuleController<TModel>(chassis, m)
    where TModel : PawnRuleModel, IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    // Unrounded, so that an integer stat always holds the floor of the current share.
    private float _lastDelta;

    protected StatBlock Stats => Chassis.Stats;

    protected void Watch<T>(StatKey<T> key, Action<T> onChange)
        where T : struct => _cancels += Stats.GetChangeEvent(key).Subscribe(onChange);

    /// <summary>Puts in the share for this quantity in place of the last one. A pawn without the target gets none.</summary>
    protected void Contribute(Func<float> quantity)
    {
        if (!Stats.Get(M.TargetKey, out var target))
            return;
        var newDelta = quantity() * M.Multi;
        Stats.Set(M.TargetKey, ChangeDelta(target, _lastDelta, newDelta, M.AddMode));
        _lastDelta = newDelta;
    }

    private static TValue ChangeDelta(TValue target, float last, float next, TMode mode) =>
        (target, mode) switch
        {
            (FloatStatValue value, StatAddMode add) => (TValue)(object)value.ChangeDelta(last, next, add, out _),
            (IntStatValue value, StatAddMode add) => (TValue)(object)value.ChangeDelta(last, next, add, out _),
            (MultiplierStatValue value, MultiplierStatAddMode add) => (TValue)
                (object)value.ChangeDelta(last, next, add, out _),
            _ => throw new NotSupportedException($"{typeof(TValue).Name} with {typeof(TMode).Name}"),
        };
}
