namespace Vexar.Core.Encounter;

/// <summary>Which stat of a pawn a modifier changes, and by how much.</summary>
public abstract class ModStatRuleModel<TValue, TMode> : PawnRuleModel
    where TValue : struct
    where TMode : struct, Enum
{
    public override int Priority => RulePriority.PostLevelScalingMod;
    public StatKey<TValue> TargetStat { get; set; }
    public float Delta { get; set; }
    public TMode Mode { get; set; }

    public override string ToString() => $"{TargetStat} {Delta} {Mode}";
}

/// <summary>
/// Changes one stat of its pawn for as long as the rule lives. The change is taken back from the stat as it is at
/// disposal, so what other rules did in between stays.
/// </summary>
public abstract class ModStatRule<TModel, TValue, TMode> : PawnRuleController<TModel>
    where TModel : ModStatRuleModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected ModStatRule(IPawnChassis chassis, TModel m)
        : base(chassis, m) => Change(Apply, " @ '");

    /// <summary>Whether a missing stat is worth a warning.</summary>
    protected virtual bool WarnsOfMissingStat => true;

    public override void Dispose()
    {
        Change(Undo, "::Dispose @ '");
        base.Dispose();
    }

    protected abstract TValue Apply(TValue value);

    protected abstract TValue Undo(TValue value);

    private void Change(Func<TValue, TValue> change, string where)
    {
        if (Chassis.Stats.Get(M.TargetStat, out var value))
            Chassis.Stats.Set(M.TargetStat, change(value));
        else if (WarnsOfMissingStat)
            Log.Warning(
                $"{GetType().Name}{where}{Chassis.LocalizedTitle}' could not resolve stat '{M.TargetStat}' for m: '{M}'"
            );
    }
}

/// <summary>Changes a number stat of a pawn.</summary>
public sealed class ModStatFloatRuleModel : ModStatRuleModel<FloatStatValue, StatAddMode>;

[BoundToRuleModel(typeof(ModStatFloatRuleModel))]
public sealed class ModStatFloatRule(IPawnChassis chassis, ModStatFloatRuleModel m)
    : ModStatRule<ModStatFloatRuleModel, FloatStatValue, StatAddMode>(chassis, m)
{
    protected override FloatStatValue Apply(FloatStatValue value) => value.ApplyAdd(M.Delta, M.Mode);

    protected override FloatStatValue Undo(FloatStatValue value) => value.RemoveAdd(M.Delta, M.Mode);
}

/// <summary>Changes a whole-number stat of a pawn, such as attack power or luck.</summary>
public sealed class ModStatIntRuleModel : ModStatRuleModel<IntStatValue, StatAddMode>;

[BoundToRuleModel(typeof(ModStatIntRuleModel))]
public sealed class ModStatIntRule(IPawnChassis chassis, ModStatIntRuleModel m)
    : ModStatRule<ModStatIntRuleModel, IntStatValue, StatAddMode>(chassis, m)
{
    protected override bool WarnsOfMissingStat => false;

    protected override IntStatValue Apply(IntStatValue value) => value.ApplyAdd(M.Delta, M.Mode);

    protected override IntStatValue Undo(IntStatValue value) => value.RemoveAdd(M.Delta, M.Mode);
}

/// <summary>Changes a multiplier of a pawn.</summary>
public sealed class ModStatMultiplierRuleModel : ModStatRuleModel<MultiplierStatValue, MultiplierStatAddMode>;

[BoundToRuleModel(typeof(ModStatMultiplierRuleModel))]
public sealed class ModStatMultiplierRule(IPawnChassis chassis, ModStatMultiplierRuleModel m)
    : ModStatRule<ModStatMultiplierRuleModel, MultiplierStatValue, MultiplierStatAddMode>(chassis, m)
{
    protected override MultiplierStatValue Apply(MultiplierStatValue value) => value.ApplyAdd(M.Delta, M.Mode);

    protected override MultiplierStatValue Undo(MultiplierStatValue value) => value.RemoveAdd(M.Delta, M.Mode);
}

/// <summary>Changes the amount or the maximum of a pawn's pool, such as health or ward.</summary>
public sealed class ModStatIntWithMaxRuleModel : ModStatRuleModel<IntWithMaxStatValue, IntWithMaxModProtocol>
{
    public ModStatIntWithMaxRuleModel() => Mode = IntWithMaxModProtocol.Current;

    public bool RaiseMaximumValueIfNeeded { get; set; }
    public bool KeepCurrentPercentIfPossible { get; set; }
}

[BoundToRuleModel(typeof(ModStatIntWithMaxRuleModel))]
public sealed class ModStatIntWithMaxRule(IPawnChassis chassis, ModStatIntWithMaxRuleModel m)
    : ModStatRule<ModStatIntWithMaxRuleModel, IntWithMaxStatValue, IntWithMaxModProtocol>(chassis, m)
{
    protected override IntWithMaxStatValue Apply(IntWithMaxStatValue value) => Shift(value, 1);

    protected override IntWithMaxStatValue Undo(IntWithMaxStatValue value) => Shift(value, -1);

    private IntWithMaxStatValue Shift(IntWithMaxStatValue value, int sign) =>
        value.ApplyAdd(
            sign * (int)MathF.Floor(M.Delta),
            M.Mode,
            M.RaiseMaximumValueIfNeeded,
            M.KeepCurrentPercentIfPossible
        );
}
