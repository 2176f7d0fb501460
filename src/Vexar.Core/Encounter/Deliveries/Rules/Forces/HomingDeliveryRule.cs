namespace Vexar.Core.Encounter;

/// <summary>Whether a homing delivery makes for where its goal was at first, or follows it.</summary>
public enum HomingTargetPersistenceMode
{
    StaticSnapshotAtAcquisition,
    UseTarget,
}

/// <summary>When content asks for the goal to be chosen. It is always chosen as the rule is made.</summary>
public enum HomingTargetAcquisitionMode
{
    AtSet,
    AfterDelay,
}

/// <summary>The settings shared by the homing rules.</summary>
public abstract class HomingRuleModel : WindowedDeliveryRuleModel
{
    protected HomingRuleModel() { }

    protected HomingRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    ) =>
        (HomingSpeed, IgnoreY, PersistenceMode, Delay, MaxTime) = (
            homingSpeed,
            ignoreY,
            persistenceMode,
            delay,
            maxTime
        );

    public float HomingSpeed { get; set; } = 0.1f;
    public bool IgnoreY { get; set; }
    public HomingTargetPersistenceMode PersistenceMode { get; set; }
}

/// <summary>Pushes towards a goal for as long as that exists.</summary>
public abstract class HomingDeliveryRule<TModel> : WindowedDeliveryRule<TModel>
    where TModel : HomingRuleModel
{
    protected HomingDeliveryRule(IDeliveryChassis chassis, TModel m)
        : base(chassis, m)
    {
        var live = FindGoal();
        switch (m.PersistenceMode)
        {
            case HomingTargetPersistenceMode.UseTarget:
                Goal = live;
                break;
            case HomingTargetPersistenceMode.StaticSnapshotAtAcquisition:
                Goal = live?.GetStaticSnapshot();
                break;
            default:
                Log.Error(
                    RuleName
                        + " could not resolve "
                        + string.Format("{0} {1}", nameof(HomingTargetPersistenceMode), m.PersistenceMode)
                );
                Goal = GetGoalForUnknownMode(live);
                break;
        }
    }

    protected abstract ITref? FindGoal();

    /// <summary>The place pushed toward, fixed when the rule is made; each kind keeps it in a field of its own.</summary>
    protected abstract ITref? Goal { get; set; }

    /// <summary>Where to push when the model names a way of keeping the goal that this rule does not know.</summary>
    protected virtual ITref? GetGoalForUnknownMode(ITref? live) => live;

    // A goal that was never found, or whose owner is gone, is not pushed toward, and its frames do not count.
    protected sealed override bool IsReady => Goal is { IsValid: true };

    protected sealed override void Act(float seconds) =>
        Chassis.ApplyForce(PushDirection(Goal!) * (M.HomingSpeed * seconds));

    private Vector3 PushDirection(ITref goal) =>
        goal.Position.SubtractToFlatMaybe(Chassis.Position, M.IgnoreY).Normalized;

    /// <summary>A line out of the goal along the way the delivery is pushed, as long as the push is strong.</summary>
    protected void DrawPush(Color color)
    {
        if (Goal is not { IsValid: true } goal)
            return;
        DebugMore.DrawLine(goal.Position, goal.Position + PushDirection(goal) * M.HomingSpeed, color, 0);
    }
}
