namespace Vexar.Core.Encounter;

/// <summary>A share of a stat for each of the pawn's levels.</summary>
public abstract class AddFromLevelRelationPrm<TValue, TMode> : PawnRuleModel, IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<TValue> AddTargetStatKey { get; set; }
    public TMode AddMode { get; set; }
    public float StatFromLevelMulti { get; set; } = 1;

    StatKey<TValue> IAddFromRelationModel<TValue, TMode>.TargetKey => AddTargetStatKey;
    float IAddFromRelationModel<TValue, TMode>.Multi => StatFromLevelMulti;

    public override string ToString() => $"{AddTargetStatKey} {AddMode} {StatFromLevelMulti} per level";
}

public sealed class FloatAddFromLevelRelationPrm : AddFromLevelRelationPrm<FloatStatValue, StatAddMode>
{
    public FloatAddFromLevelRelationPrm() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromLevelRelationPrm : AddFromLevelRelationPrm<IntStatValue, StatAddMode>
{
    public IntAddFromLevelRelationPrm() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromLevelRelationPrm
    : AddFromLevelRelationPrm<MultiplierStatValue, MultiplierStatAddMode>;

[BoundToRuleModel(typeof(FloatAddFromLevelRelationPrm))]
public sealed class FloatAddFromLevelRelationRule : PawnRuleController<FloatAddFromLevelRelationPrm>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromLevelRelationRule(IPawnChassis chassis, FloatAddFromLevelRelationPrm m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(CommonStat.Level, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(int level) => RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => level);
}

[BoundToRuleModel(typeof(IntAddFromLevelRelationPrm))]
public sealed class IntAddFromLevelRelationRule : PawnRuleController<IntAddFromLevelRelationPrm>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromLevelRelationRule(IPawnChassis chassis, IntAddFromLevelRelationPrm m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(CommonStat.Level, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(int level) => RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => level);
}

[BoundToRuleModel(typeof(MultiplierAddFromLevelRelationPrm))]
public sealed class MultiplierAddFromLevelRelationRule : PawnRuleController<MultiplierAddFromLevelRelationPrm>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromLevelRelationRule(IPawnChassis chassis, MultiplierAddFromLevelRelationPrm m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(CommonStat.Level, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(int level) => RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => level);
}
