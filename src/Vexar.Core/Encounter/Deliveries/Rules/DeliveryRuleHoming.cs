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

    /// <summary>Pushes the delivery toward the goal by the speed for the given seconds.</summary>
    internal static void Push(IDeliveryChassis chassis, ITref goal, float homingSpeed, bool ignoreY, float seconds) =>
        chassis.ApplyForce(Direction(chassis, goal, ignoreY) * (homingSpeed * seconds));

    /// <summary>A line out of the goal along the way the delivery is pushed, as long as the push is strong.</summary>
    internal static void DrawPush(IDeliveryChassis chassis, ITref? goal, float homingSpeed, bool ignoreY, Color color)
    {
        if (goal is not { IsValid: true })
            return;
        DebugMore.DrawLine(goal.Position, goal.Position + Direction(chassis, goal, ignoreY) * homingSpeed, color, 0);
    }

    private static Vector3 Direction(IDeliveryChassis chassis, ITref goal, bool ignoreY) =>
        goal.Position.SubtractToFlatMaybe(chassis.Position, ignoreY).Normalized;
}
