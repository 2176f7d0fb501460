/*
 * Gives a pawn a stat bonus that follows its level, with one model and rule pair for each kind of
 * target stat: float, int and multiplier. A rule follows CommonStat.Level from its constructor on,
 * and OnStatChanged passes the level, the configured factor and the remembered delta to PutShare,
 * which updates the target. The three rules differ in their stat and mode types, not in their
 * flow.
 */
namespace Vexar.Core.Encounter;

/// <summary>A share of a stat for each of the pawn's levels.</summary>
public sealed class FloatAddFromLevelRelationPrm : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<FloatStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromLevelMulti { get; set; } = 1;

    /// <summary>
    /// A starting value only: a mode set on the model after construction replaces it.
    /// </summary>
    public FloatAddFromLevelRelationPrm() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromLevelRelationPrm : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromLevelMulti { get; set; } = 1;

    public IntAddFromLevelRelationPrm() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromLevelRelationPrm : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<MultiplierStatValue> AddTargetStatKey { get; set; }
    /// <summary>
    /// No constructor sets this, so it starts at the enum's zero value, unlike the float and int
    /// models.
    /// </summary>
    public MultiplierStatAddMode AddMode { get; set; }
    public float StatFromLevelMulti { get; set; } = 1;
}

[BoundToRuleModel(typeof(FloatAddFromLevelRelationPrm))]
public sealed class FloatAddFromLevelRelationRule : PawnRuleController<FloatAddFromLevelRelationPrm>
{
    /// <summary>
    /// Passed by ref to PutShare and carried from one call to the next, so it must stay a writable
    /// field of this one rule.
    /// </summary>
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

    /// <summary>
    /// The level goes in unscaled and the factor beside it: level 5 with a factor of 0.5 is passed
    /// as 5 and 0.5.
    /// </summary>
    public void OnStatChanged(int level) =>
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromLevelMulti, ref _lastDelta, () => level);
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
        // Ends the following of the level before the base is torn down, so that no later level
        // change calls into a disposed rule.
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(int level) =>
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromLevelMulti, ref _lastDelta, () => level);
}

[BoundToRuleModel(typeof(MultiplierAddFromLevelRelationPrm))]
public sealed class MultiplierAddFromLevelRelationRule : PawnRuleController<MultiplierAddFromLevelRelationPrm>
{
    /// <summary>
    /// Starts at 0, as nothing has been added to the target yet.
    /// </summary>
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

    public void OnStatChanged(int level) =>
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromLevelMulti, ref _lastDelta, () => level);
}
