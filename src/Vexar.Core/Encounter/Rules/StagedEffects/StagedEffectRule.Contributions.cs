namespace Vexar.Core.Encounter;

// An effect's share of a stat replaces its earlier share, and leaves those of other rules alone. Each kind keeps
// the share it last put in, in a field of its own, and a stat the pawn lacks is passed over.
public abstract partial class StagedEffectRule<TRuleModel>
{
    protected void AddBonus<T>(StatKey<T> key, float amount, ref float last)
        where T : struct => Contribute(key, StatAddMode.AddBonus, amount, ref last);

    protected void AddMalus<T>(StatKey<T> key, float amount, ref float last)
        where T : struct => Contribute(key, StatAddMode.AddMalus, amount, ref last);

    protected void Contribute<T>(StatKey<T> key, StatAddMode mode, float amount, ref float last)
        where T : struct
    {
        if (!Chassis.Stats.Get(key, out var value))
            return;

        var multiplierMode =
            mode == StatAddMode.AddBonus ? MultiplierStatAddMode.AddBonus : MultiplierStatAddMode.AddMalus;
        object changed = value switch
        {
            IntStatValue number => number.ChangeDelta(last, amount, mode, out last),
            FloatStatValue number => number.ChangeDelta(last, amount, mode, out last),
            MultiplierStatValue multiplier => multiplier.ChangeDelta(last, amount, multiplierMode, out last),
            _ => throw new ArgumentException($"{key} takes no bonus or malus.", nameof(key)),
        };
        Chassis.Stats.Set(key, (T)changed);
    }
}
