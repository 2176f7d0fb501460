/*
 * Gives a pawn a stat bonus that grows and shrinks with how full a chosen pool is. Each rule
 * follows the pool named by its model's RefStatKey, and OnStatChanged takes the pool's Percent and
 * hands it to PutShare with the factor, the mode and the remembered delta. Unlike a threshold
 * rule, the bonus moves with each change in the level instead of switching on and off. The float,
 * int and multiplier versions differ only in the target's types.
 */
namespace Vexar.Core.Encounter;

/// <summary>A share of a stat in proportion to how full one of the pawn's pools is.</summary>
public sealed class FloatAddFromPercentOfMaxRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntWithMaxStatValue> RefStatKey { get; set; }
    public StatKey<FloatStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    /// <summary>
    /// The weight given to a full pool, so at half full about half of it is due.
    /// </summary>
    public float StatFromStageMulti { get; set; } = 1;

    /// <summary>
    /// Gives the mode a value before content is applied; a mode set later wins.
    /// </summary>
    public FloatAddFromPercentOfMaxRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class IntAddFromPercentOfMaxRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntWithMaxStatValue> RefStatKey { get; set; }
    public StatKey<IntStatValue> AddTargetStatKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;

    public IntAddFromPercentOfMaxRelationRuleModel() => AddMode = StatAddMode.AddPostMult;
}

public sealed class MultiplierAddFromPercentOfMaxRelationRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntWithMaxStatValue> RefStatKey { get; set; }
    public StatKey<MultiplierStatValue> AddTargetStatKey { get; set; }
    /// <summary>
    /// Without a constructor here, an unset mode is the enum's zero value.
    /// </summary>
    public MultiplierStatAddMode AddMode { get; set; }
    public float StatFromStageMulti { get; set; } = 1;
}

[BoundToRuleModel(typeof(FloatAddFromPercentOfMaxRelationRuleModel))]
public sealed class FloatAddFromPercentOfMaxRelationRule : PawnRuleController<FloatAddFromPercentOfMaxRelationRuleModel>
{
    /// <summary>
    /// Must outlive the single call: PutShare reads the former contribution from it and stores the
    /// new one in it.
    /// </summary>
    private float _lastDelta;
    private CancelBundle _cancels = new();

    public FloatAddFromPercentOfMaxRelationRule(IPawnChassis chassis, FloatAddFromPercentOfMaxRelationRuleModel m)
        : base(chassis, m)
    {
        // Subscribes through the constructor's own m, while the callback reads the same settings
        // through M.
        _cancels += chassis.Stats.Follow(m.RefStatKey, OnStatChanged);
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(IntWithMaxStatValue value)
    {
        // Percent is a fraction, so a pool at 40 of 80 gives 0.5 and not 50; factors have to be
        // chosen with that in mind.
        var percent = value.Percent;
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, () => percent);
    }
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
        // Stops the callbacks before the base is disposed, so the target is not written again by
        // this rule afterwards.
        _cancels.Clear();
        base.Dispose();
    }

    public void OnStatChanged(IntWithMaxStatValue value)
    {
        // Taken out first so that the lambda captures one float and not the whole pool value.
        var percent = value.Percent;
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, () => percent);
    }
}

[BoundToRuleModel(typeof(MultiplierAddFromPercentOfMaxRelationRuleModel))]
public sealed class MultiplierAddFromPercentOfMaxRelationRule
    : PawnRuleController<MultiplierAddFromPercentOfMaxRelationRuleModel>
{
    /// <summary>
    /// Kept per rule, so two rules that feed the same multiplier each replace their own part.
    /// </summary>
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

    public void OnStatChanged(IntWithMaxStatValue value)
    {
        var percent = value.Percent;
        // PutShare asks for the quantity through a function, so the fraction is wrapped in a
        // lambda although it is already known.
        Chassis.Stats.PutShare(M.AddTargetStatKey, M.AddMode, M.StatFromStageMulti, ref _lastDelta, () => percent);
    }
}
