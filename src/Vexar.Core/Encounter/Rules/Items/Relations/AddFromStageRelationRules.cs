/*
 * Keeps part of a stat equal to a status effect's stage times a multiplier, with one model and
 * rule pair each for float, integer and multiplier targets. A rule follows the stage stat from its
 * constructor; each change reaches OnStageChange, is bounded by StageShares.Counted and goes on to
 * RelationShares.PutShare. That call swaps the share recorded in the rule's _lastDelta for the new
 * one, so the field must match what the target holds. Dispose ends the following but leaves the
 * last share in the stat.
 */
namespace Vexar.Core.Encounter;

/// <summary>A share of a stat for each stage of one of the pawn's status effects, within optional bounds.</summary>
public sealed class FloatAddFromStageRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<StagedStatValue> StagedEffectRefKey { get; set; }

    /// <summary>Lowest stage counted; a negative one is no bound.</summary>
    public int RefStageMin { get; set; } = -1;

    /// <summary>Highest stage counted; a negative one is no bound.</summary>
    public int RefStageMax { get; set; } = -1;
    public StatKey<FloatStatValue> StatBonusKey { get; set; }
    public StatAddMode AddMode { get; set; }
    /// <summary>
    /// With 0.5, stage 3 gives a share of 1.5.
    /// </summary>
    public float StatFromStageMulti { get; set; } = 1;

    public FloatAddFromStageRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromStageRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<StagedStatValue> StagedEffectRefKey { get; set; }

    /// <summary>Lowest stage counted; a negative one is no bound.</summary>
    public int RefStageMin { get; set; } = -1;

    /// <summary>Highest stage counted; a negative one is no bound.</summary>
    public int RefStageMax { get; set; } = -1;
    public StatKey<IntStatValue> StatBonusKey { get; set; }
    public StatAddMode AddMode { get; set; }
    /// <summary>
    /// The product stays a float until it reaches the integer stat: at 0.4, stages 2 and 3 give 0.8
    /// and 1.2, of which the stat holds 0 and 1.
    /// </summary>
    public float StatFromStageMulti { get; set; } = 1;

    public IntAddFromStageRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromStageRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<StagedStatValue> RefKey { get; set; }

    /// <summary>Lowest stage counted; a negative one is no bound.</summary>
    public int RefStageMin { get; set; } = -1;

    /// <summary>Highest stage counted; a negative one is no bound.</summary>
    public int RefStageMax { get; set; } = -1;
    public StatKey<MultiplierStatValue> AddTargetStatKey { get; set; }
    public MultiplierStatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
}

internal static class StageShares
{
    /// <summary>The stage counted for a share, within the bounds where they are set.</summary>
    public static int Counted(int min, int max, StagedStatValue value)
    {
        var stage = value.Stage;
        // A stage under the minimum is raised to it, not ignored: with a minimum of 2, stages 0
        // and 1 both count as 2.
        if (min >= 0)
            stage = Math.Max(stage, min);
        // The maximum comes second and so wins if the bounds cross: with a minimum of 5 and a
        // maximum of 3, the result is 3. Zero is a real bound too, and turns stage 4 into 0.
        if (max >= 0)
            stage = Math.Min(stage, max);
        return stage;
    }
}

[BoundToRuleModel(typeof(FloatAddFromStageRelationRuleModel))]
public sealed class FloatAddFromStageRelationRule : PawnRuleController<FloatAddFromStageRelationRuleModel>
{
    /// <summary>
    /// Starts at 0 because no share is in the stat yet. PutShare leaves it as it was when the pawn
    /// lacks the target.
    /// </summary>
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromStageRelationRule(IPawnChassis chassis, FloatAddFromStageRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.StagedEffectRefKey, OnStageChange);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStageChange(StagedStatValue value)
    {
        var stage = StageShares.Counted(M.RefStageMin, M.RefStageMax, value);
        // The field goes by reference, so a stage change set off by the stat write already finds
        // the new share recorded here.
        Chassis.Stats.PutShare(M.StatBonusKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, () => stage);
    }
}

[BoundToRuleModel(typeof(IntAddFromStageRelationRuleModel))]
public sealed class IntAddFromStageRelationRule : PawnRuleController<IntAddFromStageRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public IntAddFromStageRelationRule(IPawnChassis chassis, IntAddFromStageRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.StagedEffectRefKey, OnStageChange);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStageChange(StagedStatValue value)
    {
        var stage = StageShares.Counted(M.RefStageMin, M.RefStageMax, value);
        Chassis.Stats.PutShare(M.StatBonusKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, () => stage);
    }
}

[BoundToRuleModel(typeof(MultiplierAddFromStageRelationRuleModel))]
public sealed class MultiplierAddFromStageRelationRule : PawnRuleController<MultiplierAddFromStageRelationRuleModel>
{
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public MultiplierAddFromStageRelationRule(IPawnChassis chassis, MultiplierAddFromStageRelationRuleModel m)
        : base(chassis, m)
    {
        _cancels += chassis.Stats.Follow(m.RefKey, OnStageChange);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStageChange(StagedStatValue value)
    {
        var stage = StageShares.Counted(M.RefStageMin, M.RefStageMax, value);
        // PutShare picks its case by value and mode type together; a MultiplierStatValue needs a
        // MultiplierStatAddMode, and a StatAddMode here would throw NotSupportedException.
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, () => stage);
    }
}
