namespace Vexar.Core.Encounter;

/// <summary>Which of a hex's stats a rule changes, and by how much.</summary>
public abstract class ModStatHrm<TValue, TMode> : IHexRuleModel
    where TValue : struct
    where TMode : struct, Enum
{
    public int Priority => RulePriority.PostLevelScalingMod;
    public HexStatKey<TValue> TargetStat { get; set; }
    public float Delta { get; set; }
    public TMode Mode { get; set; }

    public override string ToString() => $"{TargetStat} {Delta} {Mode}";
}

/// <summary>Changes one stat of a hex for as long as the rule lives.</summary>
public abstract class ModStatHexRule<TModel, TValue, TMode> : HexRuleController<TModel>
    where TModel : ModStatHrm<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    // The stat is read from the model each time, so that what is undone is what the model says.
    protected ModStatHexRule(IHex chassis, TModel m)
        : base(chassis, m) => Change(Apply, GetType().Name);

    public override void Dispose()
    {
        Change(Undo, $"{GetType().Name}::Dispose");
        base.Dispose();
    }

    protected abstract TValue Apply(TValue value);

    protected abstract TValue Undo(TValue value);

    /// <summary>Whether a missing stat is an error rather than a warning.</summary>
    protected virtual bool IsMissingStatAnError => false;

    private void Change(Func<TValue, TValue> change, string where)
    {
        if (Chassis.Stats.Get(M.TargetStat, out var value))
            Chassis.Stats.Set(M.TargetStat, change(value));
        else if (IsMissingStatAnError)
            Log.Error(MissingStat(where));
        else
            Log.Warning(MissingStat(where));
    }

    private string MissingStat(string where) =>
        $"{where} @ '{Chassis.LocalizedTitle}' "
        + string.Format("could not resolve stat '{0}' for m: '{1}'", M.TargetStat, M);
}
