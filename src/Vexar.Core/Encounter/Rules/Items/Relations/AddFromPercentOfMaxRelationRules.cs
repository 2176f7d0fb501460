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
public sealed class FloatAddFromPercentOfMaxRelationRule : PawnRuleController<FloatAddFromPercentOfMaxRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromPercentOfMaxRelationRule(IPawnChassis chassis, FloatAddFromPercentOfMaxRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.RefStatKey, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(IntWithMaxStatValue value) =>
        RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => value.Percent);
}

[BoundToRuleModel(typeof(IntAddFromPercentOfMaxRelationRuleModel))]
public sealed class IntAddFromPercentOfMaxRelationRule : PawnRuleController<IntAddFromPercentOfMaxRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromPercentOfMaxRelationRule(IPawnChassis chassis, IntAddFromPercentOfMaxRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.RefStatKey, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(IntWithMaxStatValue value) =>
        RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => value.Percent);
}

[BoundToRuleModel(typeof(MultiplierAddFromPercentOfMaxRelationRuleModel))]
public sealed class MultiplierAddFromPercentOfMaxRelationRule
    : PawnRuleController<MultiplierAddFromPercentOfMaxRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromPercentOfMaxRelationRule(
        IPawnChassis chassis,
        MultiplierAddFromPercentOfMaxRelationRuleModel m
    )
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.RefStatKey, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(IntWithMaxStatValue value) =>
        RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => value.Percent);
}
