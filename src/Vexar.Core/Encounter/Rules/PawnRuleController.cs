namespace Vexar.Core.Encounter;

/// <summary>
/// The base of every pawn rule. A rule wires itself up in its constructor, where its services are already filled, and
/// names its model with <see cref="BoundToRuleModel"/>.
/// </summary>
public abstract class PawnRuleController<TModel>(IPawnChassis chassis, TModel m)
    : RuleController<TModel, IPawnChassis>(chassis, m),
        IPawnRule
    where TModel : PawnRuleModel
{
    public virtual PawnRuleModel PawnRuleModel => M;

    /// <summary>Subscriptions and registrations added here end with the rule.</summary>
    protected CancelBundle _cancels = new();

    public override void Dispose() => _cancels.Clear();

    /// <summary>
    /// Calls back with the pawn's value of a stat now, if the pawn has the stat, and at every change after; the
    /// subscription ends with the rule.
    /// </summary>
    protected void Follow<T>(StatKey<T> key, Action<T> onValue)
        where T : struct
    {
        _cancels += Chassis.Stats.GetChangeEvent(key).Subscribe(onValue);
        if (Chassis.Stats.Get(key, out var now))
            onValue(now);
    }
}
