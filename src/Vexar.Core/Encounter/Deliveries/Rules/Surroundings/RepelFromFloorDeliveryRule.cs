/*
 * Each frame inside the time window set by Delay and MaxTime, compares the delivery's height with
 * the board's floor beneath it and applies an upward force while it is low enough.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RepelFromFloorDeliveryRule"/>
public sealed class RepelFromFloorRuleModel : DeliveryRuleModel
{
    public RepelFromFloorRuleModel() { }

    public RepelFromFloorRuleModel(float height, float force, float delay, float maxTime) =>
        (Height, Force, Delay, MaxTime) = (height, force, delay, maxTime);

    public float Height { get; set; } = 1;
    public float Force { get; set; } = 1;
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Pushes the delivery up while it is near the floor.</summary>
[BoundToRuleModel(typeof(RepelFromFloorRuleModel))]
public sealed class RepelFromFloorDeliveryRule(IDeliveryChassis chassis, RepelFromFloorRuleModel m)
    : DeliveryRuleController<RepelFromFloorRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// Handed by reference to the window check on each frame, so the count belongs to this one
    /// rule.
    /// </summary>
    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            return;
        // The push does not grow as the floor nears: with a floor at 0.5 and Height 1, it is the
        // same at 1.5 as at 0.6, and there is none above 1.5.
        if (Chassis.Position.Y <= _encounterWorld.BoardSpace.GetFloor(Chassis.Position) + M.Height)
            Chassis.ApplyForce(Vector3.Up * (M.Force * FrameTime.Delta));
    }
}
