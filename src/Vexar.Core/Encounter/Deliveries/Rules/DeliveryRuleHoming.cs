namespace Vexar.Core.Encounter;

/// <summary>The steps the homing rules share. Each rule keeps its goal and its time in its own fields.</summary>
internal static class DeliveryRuleHoming
{
    /// <summary>
    /// The goal as the model asks it to be kept: the live place, or a copy frozen now. A way of keeping it that the
    /// rule does not know is told, and the rule's own fallback is used.
    /// </summary>
    internal static ITref Keep(ITref live, HomingTargetPersistenceMode mode, string ruleName, Func<ITref> otherwise)
    {
        switch (mode)
        {
            case HomingTargetPersistenceMode.UseTarget:
                return live;
            case HomingTargetPersistenceMode.StaticSnapshotAtAcquisition:
                return live.GetStaticSnapshot();
            default:
                Log.Error(
                    ruleName
                        + " could not resolve "
                        + string.Format("{0} {1}", nameof(HomingTargetPersistenceMode), mode)
                );
                return otherwise();
        }
    }

    /// <summary>
    /// One frame of a homing rule: a goal that was never found, or whose owner is gone, is not pushed toward and its
    /// frames do not count; otherwise the frame is counted in the rule's window and, inside it, pushes for its time.
    /// </summary>
    internal static void Home(
        IDeliveryChassis chassis,
        ITref? goal,
        float delay,
        float maxTime,
        ref float timeElapsed,
        float homingSpeed,
        bool ignoreY,
        float tickScale
    )
    {
        if (
            goal is { IsValid: true }
            && DeliveryRuleTiming.IsInWindow(chassis, delay, maxTime, ref timeElapsed, tickScale)
        )
            Push(chassis, goal, homingSpeed, ignoreY, tickScale);
    }

    /// <summary>Pushes the delivery toward the goal by the speed for the given seconds.</summary>
    internal static void Push(IDeliveryChassis chassis, ITref goal, float homingSpeed, bool ignoreY, float seconds) =>
        chassis.ApplyForce(Direction(chassis, goal, ignoreY) * (homingSpeed * seconds));

    /// <summary>A line out of the goal along the way the delivery is pushed, as long as the push is strong.</summary>
    internal static void DrawPush(IDeliveryChassis chassis, ITref? goal, float homingSpeed, bool ignoreY, Color color)
    {
        if (goal is not { IsValid: true })
            return;
        DebugLines.DrawLine(goal.Position, goal.Position + Direction(chassis, goal, ignoreY) * homingSpeed, color, 0);
    }

    private static Vector3 Direction(IDeliveryChassis chassis, ITref goal, bool ignoreY) =>
        goal.Position.SubtractToFlatMaybe(chassis.Position, ignoreY).Normalized;
}
