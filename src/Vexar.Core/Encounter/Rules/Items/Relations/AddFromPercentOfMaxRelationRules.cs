namespace Vexar.Core.Encounter;

/// <summary>A share of a stat in proportion to how full one of the pawn's pools is.</summary>
public abstract class AddFromPercentOfMaxRelationRuleModel<TValue, TMode>
    : PawnRuleModel,
        IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntWithMaxStatValue> RefStatKey { get; set; }
    public StatKey<TValue> AddTargetStatKey { get; set; }
    public TMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;

    StatKey<TValue> IAddFromRelationModel<TValue, TMode>.TargetKey => AddTargetStatKey;
    float IAddFromRelationModel<TValue, TMode>.Multi => StatFromStageMulti;

    public override string ToString() => $"{AddTargetStatKey} {AddMode} {StatFromStageMulti} x {RefStatKey} full";
}

public abstract class AddFromPercentOfMaxRelationRule<TModel, TValue, TMode>
    : AddFromRelationRule<TModel, TValue, TMode>
    where TModel : AddFromPercentOfMaxRelationRuleModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected AddFromPercentOfMaxRelationRule(IPawnChassis chassis, TModel m)
        : base(chassis, m)
    {
        _cancels += Chassis.Stats.Follow(m.RefStatKey, OnStatChanged);
    }

    public void OnStatChanged(IntWithMaxStatValue value) => Contribute(() => value.Percent);
}

public sealed class FloatAddFromPercentOfMaxRelationRuleModel
    : AddFromPercentOfMaxRelationRuleModel<FloatStatValue, StatAddMode>
{
    public FloatAddFromPercentOfMaxRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromPercentOfMaxRelationRuleModel
    : AddFromPercentOfMaxRelationRuleModel<IntStatValue, StatAddMode>
{
    public IntAddFromPercentOfMaxRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromPercentOfMaxRelationRuleModel
    : AddFromPercentOfMaxRelationRuleModel<MultiplierStatValue, MultiplierStatAddMode>;

[BoundToRuleModel(typeof(FloatAddFromPercentOfMaxRelationRuleModel))]
public sealed class FloatAddFromPercentOfMaxRelationRule(
    IPawnChassis chassis,
    FloatAddFromPercentOfMaxRelationRuleModel m
) : AddFromPercentOfMaxRelationRule<FloatAddFromPercentOfMaxRelationRuleModel, FloatStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(IntAddFromPercentOfMaxRelationRuleModel))]
public sealed class IntAddFromPercentOfMaxRelationRule(IPawnChassis chassis, IntAddFromPercentOfMaxRelationRuleModel m)
    : AddFromPercentOfMaxRelationRule<IntAddFromPercentOfMaxRelationRuleModel, IntStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(MultiplierAddFromPercentOfMaxRelationRuleModel))]
public sealed class MultiplierAddFromPercentOfMaxRelationRule(
    IPawnChassis chassis,
    MultiplierAddFromPercentOfMaxRelationRuleModel m
)
    : AddFromPercentOfMaxRelationRule<
        MultiplierAddFromPercentOfMaxRelationRuleModel,
        MultiplierStatValue,
        MultiplierStatAddMode
    >(chassis, m);
