/*
 * Ties stat bonuses to how full a pool is, taken as a fraction of its maximum.
 * GlamourOfQueenMabRule moves a fixed bonus between luck and attack power and shows a message at
 * the switch, while IntAddIfMaxThresholdRule turns a configured amount on and off for one
 * configured stat. In both, a pool change arrives at OnValue, which asks ThresholdCondition for a
 * verdict and writes the target through Chassis.Stats. Both also remember what they last applied,
 * because many changes can arrive on the same side of the threshold.
 */
namespace Vexar.Core.Encounter;

/// <summary>Luck while a pool is above a threshold, attack power while it is not.</summary>
public sealed class GlamourOfQueenMabRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntWithMaxStatValue> RefKey { get; set; }

    /// <summary>A fraction of the maximum.</summary>
    public float RefThreshold { get; set; } = 0.5f;
    /// <summary>
    /// Swaps the sides: luck and AboveThresholdLoc then go with a level under RefThreshold.
    /// </summary>
    public bool InvertCondition { get; set; }
    public LocId AboveThresholdLoc { get; set; }
    public LocId BelowThresholdLoc { get; set; }
}

/// <summary>Whether a pool's level is beyond a threshold; a level on it never is.</summary>
internal static class ThresholdCondition
{
    /// <summary>
    /// With a threshold of 0.5, a level of 0.6 holds plainly and 0.4 holds inverted; 0.5 fails both
    /// ways, as both comparisons are strict.
    /// </summary>
    public static bool Holds(IntWithMaxStatValue value, float threshold, bool invert) =>
        invert ? value.Percent < threshold : value.Percent > threshold;
}

[BoundToRuleModel(typeof(GlamourOfQueenMabRuleModel))]
public sealed class GlamourOfQueenMabRule : PawnRuleController<GlamourOfQueenMabRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private const int Bonus = 30;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>
    /// Set while the luck bonus is in place, which under InvertCondition means a low level.
    /// </summary>
    private bool _hasAppliedAboveThreshold;
    private bool _hasAppliedBelowThreshold;

    public GlamourOfQueenMabRule(IPawnChassis chassis, GlamourOfQueenMabRuleModel m)
        : base(chassis, m)
    {
        _cancels += Chassis.Stats.Follow(m.RefKey, OnValue);
    }

    /// <summary>
    /// With a plain threshold of 0.5, a fall from 0.6 to 0.4 takes 30 from luck, gives 30 to attack
    /// power and shows the below text. A further fall to 0.3 finds the flags settled and writes
    /// nothing. On the first call both flags are clear, so one bonus is given and none is taken
    /// back.
    /// </summary>
    private void OnValue(IntWithMaxStatValue value)
    {
        if (ThresholdCondition.Holds(value, M.RefThreshold, M.InvertCondition))
        {
            if (!_hasAppliedAboveThreshold)
            {
                // The flag is set before the write, so a nested call set off by that write does
                // not give the bonus twice.
                _hasAppliedAboveThreshold = true;
                Add(CommonStat.Luck, Bonus);
                Notify(M.AboveThresholdLoc);
            }
            if (_hasAppliedBelowThreshold)
            {
                _hasAppliedBelowThreshold = false;
                Add(CommonStat.AttackPower, -Bonus);
            }
        }
        else
        {
            if (_hasAppliedAboveThreshold)
            {
                _hasAppliedAboveThreshold = false;
                Add(CommonStat.Luck, -Bonus);
            }
            if (!_hasAppliedBelowThreshold)
            {
                _hasAppliedBelowThreshold = true;
                Add(CommonStat.AttackPower, Bonus);
                Notify(M.BelowThresholdLoc);
            }
        }
    }

    // Each crossing is told in the item's own words, whatever they are.
    private void Notify(LocId text) => ItemRuleNotice.Show(_notifications, Chassis, _locRepo.Get(text, []).Some());

    /// <summary>
    /// Adds to AddBonus instead of replacing it, so bonuses from elsewhere stay; a negative amount
    /// takes an earlier bonus back.
    /// </summary>
    private void Add(StatKey<IntStatValue> key, int amount)
    {
        if (Chassis.Stats.Get(key, out var stat))
            Chassis.Stats.Set(key, stat with { AddBonus = stat.AddBonus + amount });
        else
            ItemRuleNotice.LogMissing(this, "key", key);
    }
}

/// <summary>A bonus to one stat while a pool is beyond a threshold.</summary>
public sealed class IntAddIfMaxThresholdRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public StatKey<IntWithMaxStatValue> MaxStatRef { get; set; }
    public float MaxStatThreshold { get; set; } = 0.5f;
    public bool InvertCondition { get; set; }
    public StatKey<IntStatValue> StatBonusKey { get; set; }
    public StatAddMode AddMode { get; set; }
    public float Add { get; set; }
}

[BoundToRuleModel(typeof(IntAddIfMaxThresholdRuleModel))]
public sealed class IntAddIfMaxThresholdRule : PawnRuleController<IntAddIfMaxThresholdRuleModel>
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The amount ChangeDelta reported at the last write, handed back to it so that the new bonus
    /// replaces the old one.
    /// </summary>
    private float _lastDelta;
    private bool _isApplyingDelta;

    // The level at creation is not judged: the first change is.
    public IntAddIfMaxThresholdRule(IPawnChassis chassis, IntAddIfMaxThresholdRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.Stats.GetChangeEvent(m.MaxStatRef).Subscribe((IntWithMaxStatValue v) => OnValue(v));

    private void OnValue(IntWithMaxStatValue value)
    {
        // Another rule that answers this write by changing the pool must not start a second write.
        if (!Chassis.Stats.Get(M.StatBonusKey, out var stat) || _isApplyingDelta)
            return;
        _isApplyingDelta = true;
        // A level that fails the test still leads to a write, with a bonus of 0, which is how an
        // earlier bonus is withdrawn.
        var bonus = ThresholdCondition.Holds(value, M.MaxStatThreshold, M.InvertCondition) ? M.Add : 0;
        stat = stat.ChangeDelta(_lastDelta, bonus, M.AddMode, out _lastDelta);
        Chassis.Stats.Set(M.StatBonusKey, stat);
        _isApplyingDelta = false;
    }
}
