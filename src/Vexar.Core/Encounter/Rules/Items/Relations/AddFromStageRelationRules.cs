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

internal static class StageShares
{
    /// <summary>The stage counted for a share, within the model's bounds where it sets them.</summary>
    public static int Counted<TValue, TMode>(AddFromStageRelationModel<TValue, TMode> m, StagedStatValue value)
        where TValue : struct
        where TMode : struct, Enum
    {
        var stage = value.Stage;
        if (m.RefStageMin >= 0)
            stage = Math.Max(stage, m.RefStageMin);
        if (m.RefStageMax >= 0)
            stage = Math.Min(stage, m.RefStageMax);
        return stage;
    }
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
public sealed class FloatAddFromStageRelationRule : PawnRuleController<FloatAddFromStageRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromStageRelationRule(IPawnChassis chassis, FloatAddFromStageRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.SourceKey, OnStageChange);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStageChange(StagedStatValue value) =>
        RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => StageShares.Counted(M, value));
}

[BoundToRuleModel(typeof(IntAddFromStageRelationRuleModel))]
public sealed class IntAddFromStageRelationRule : PawnRuleController<IntAddFromStageRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromStageRelationRule(IPawnChassis chassis, IntAddFromStageRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.SourceKey, OnStageChange);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStageChange(StagedStatValue value) =>
        RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => StageShares.Counted(M, value));
}

[BoundToRuleModel(typeof(MultiplierAddFromStageRelationRuleModel))]
public sealed class MultiplierAddFromStageRelationRule : PawnRuleController<MultiplierAddFromStageRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromStageRelationRule(IPawnChassis chassis, MultiplierAddFromStageRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.SourceKey, OnStageChange);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStageChange(StagedStatValue value) =>
        RelationShares.Contribute(Chassis.Stats, M, ref _lastDelta, () => StageShares.Counted(M, value));
}
