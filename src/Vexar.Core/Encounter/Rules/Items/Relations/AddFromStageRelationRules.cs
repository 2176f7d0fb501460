namespace Vexar.Core.Encounter;

/// <summary>A share of a stat for each stage of one of the pawn's status effects, within optional bounds.</summary>
public abstract class AddFromStageRelationModel<TValue, TMode> : PawnRuleModel, IAddFromRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    public override int Priority => RulePriority.PostMod;

    /// <summary>Lowest stage counted; a negative one is no bound.</summary>
    public int RefStageMin { get; set; } = -1;

    /// <summary>Highest stage counted; a negative one is no bound.</summary>
    public int RefStageMax { get; set; } = -1;
    public TMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;

    [JsonIgnore]
    public abstract StatKey<StagedStatValue> SourceKey { get; }

    [JsonIgnore]
    public abstract StatKey<TValue> TargetKey { get; }
    float IAddFromRelationModel<TValue, TMode>.Multi => StatFromStageMulti;

    public override string ToString() =>
        $"{TargetKey} {AddMode} {StatFromStageMulti} per stage of {SourceKey} in [{RefStageMin}, {RefStageMax}]";
}

/// <summary>The float and integer forms, which name their stats alike.</summary>
public abstract class AddFromStageRelationRuleModel<TValue> : AddFromStageRelationModel<TValue, StatAddMode>
    where TValue : struct
{
    protected AddFromStageRelationRuleModel() => AddMode = StatAddMode.AddPostMult;

    public StatKey<StagedStatValue> StagedEffectRefKey { get; set; }
    public StatKey<TValue> StatBonusKey { get; set; }
    public override StatKey<StagedStatValue> SourceKey => StagedEffectRefKey;
    public override StatKey<TValue> TargetKey => StatBonusKey;
}

public abstract class AddFromStageRelationRule<TModel, TValue, TMode> : AddFromRelationRule<TModel, TValue, TMode>
    where TModel : AddFromStageRelationModel<TValue, TMode>
    where TValue : struct
    where TMode : struct, Enum
{
    protected AddFromStageRelationRule(IPawnChassis chassis, TModel m)
        : base(chassis, m)
    {
        _cancels += Chassis.Stats.Follow(m.SourceKey, OnStageChange);
    }

    public void OnStageChange(StagedStatValue value) =>
        Contribute(() =>
        {
            var stage = value.Stage;
            if (M.RefStageMin >= 0)
                stage = Math.Max(stage, M.RefStageMin);
            if (M.RefStageMax >= 0)
                stage = Math.Min(stage, M.RefStageMax);
            return stage;
        });
}

public sealed class FloatAddFromStageRelationRuleModel : AddFromStageRelationRuleModel<FloatStatValue>;

public sealed class IntAddFromStageRelationRuleModel : AddFromStageRelationRuleModel<IntStatValue>;

public sealed class MultiplierAddFromStageRelationRuleModel
    : AddFromStageRelationModel<MultiplierStatValue, MultiplierStatAddMode>
{
    public StatKey<StagedStatValue> RefKey { get; set; }
    public StatKey<MultiplierStatValue> AddTargetStatKey { get; set; }
    public override StatKey<StagedStatValue> SourceKey => RefKey;
    public override StatKey<MultiplierStatValue> TargetKey => AddTargetStatKey;
}

[BoundToRuleModel(typeof(FloatAddFromStageRelationRuleModel))]
public sealed class FloatAddFromStageRelationRule(IPawnChassis chassis, FloatAddFromStageRelationRuleModel m)
    : AddFromStageRelationRule<FloatAddFromStageRelationRuleModel, FloatStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(IntAddFromStageRelationRuleModel))]
public sealed class IntAddFromStageRelationRule(IPawnChassis chassis, IntAddFromStageRelationRuleModel m)
    : AddFromStageRelationRule<IntAddFromStageRelationRuleModel, IntStatValue, StatAddMode>(chassis, m);

[BoundToRuleModel(typeof(MultiplierAddFromStageRelationRuleModel))]
public sealed class MultiplierAddFromStageRelationRule(IPawnChassis chassis, MultiplierAddFromStageRelationRuleModel m)
    : AddFromStageRelationRule<MultiplierAddFromStageRelationRuleModel, MultiplierStatValue, MultiplierStatAddMode>(
        chassis,
        m
    );
