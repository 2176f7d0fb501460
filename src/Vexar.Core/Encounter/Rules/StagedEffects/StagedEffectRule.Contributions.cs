namespace Vexar.Core.Encounter;

// An effect's share of a stat replaces its earlier share, and leaves those of other rules alone.
public abstract partial class StagedEffectRule<TRuleModel>
{
    private readonly Dictionary<(string Stat, StatAddMode Mode), float> _contributions = [];

    protected void AddBonus<T>(StatKey<T> key, float amount)
        where T : struct => Contribute(key, StatAddMode.AddBonus, amount);

    protected void AddMalus<T>(StatKey<T> key, float amount)
        where T : struct => Contribute(key, StatAddMode.AddMalus, amount);

    protected void Contribute<T>(StatKey<T> key, StatAddMode mode, float amount)
        where T : struct
    {
        if (!Chassis.Stats.Get(key, out var value))
            return;

        var last = _contributions.GetValueOrDefault((key.Label, mode));
        var multiplierMode =
            mode == StatAddMode.AddBonus ? MultiplierStatAddMode.AddBonus : MultiplierStatAddMode.AddMalus;
        object changed = value switch
        {
            IntStatValue number => number.ChangeDelta(last, amount, mode, out last),
            FloatStatValue number => number.ChangeDelta(last, amount, mode, out last),
            MultiplierStatValue multiplier => multiplier.ChangeDelta(last, amount, multiplierMode, out last),
            _ => throw new ArgumentException($"{key} takes no bonus or malus.", nameof(key)),
        };
        _contributions[(key.Label, mode)] = last;
        Chassis.Stats.Set(key, (T)changed);
    }
}
