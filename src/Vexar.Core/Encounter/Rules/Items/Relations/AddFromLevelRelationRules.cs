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

public abstract class AddFromLevelRelationRule<TModel, TValue, TMode> : AddFromRelationRule<TModel, TValue, TMode>
    where TModel : AddFromLevelRelationPrm<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected AddFromLevelRelationRule(IPawnChassis chassis, TModel m)
        : base(chassis, m)
    {
        _cancels += Chassis.Stats.Follow(CommonStat.Level, OnStatChanged);
    }

    public void OnStatChanged(int level) => Contribute(() => level);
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
public sealed class FloatAddFromLevelRelationRule(IPawnChassis chassis, FloatAddFromLevelRelationPrm m)
    : AddFromLevelRelationRule<FloatAddFromLevelRelationPrm, FloatStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(IntAddFromLevelRelationPrm))]
public sealed class IntAddFromLevelRelationRule(IPawnChassis chassis, IntAddFromLevelRelationPrm m)
    : AddFromLevelRelationRule<IntAddFromLevelRelationPrm, IntStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(MultiplierAddFromLevelRelationPrm))]
public sealed class MultiplierAddFromLevelRelationRule(IPawnChassis chassis, MultiplierAddFromLevelRelationPrm m)
    : AddFromLevelRelationRule<MultiplierAddFromLevelRelationPrm, MultiplierStatValue, MultiplierStatAddMode>(
        chassis,
        m
    );
