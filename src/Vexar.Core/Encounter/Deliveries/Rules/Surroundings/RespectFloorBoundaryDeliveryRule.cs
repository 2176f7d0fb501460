/*
 * Each frame inside the time window set by Delay and MaxTime, works out the lowest height allowed
 * above the board's floor and moves a delivery found below it straight up to that height.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RespectFloorBoundaryDeliveryRule"/>
public sealed class RespectFloorBoundaryRuleModel : DeliveryRuleModel
{
    public RespectFloorBoundaryRuleModel() { }

    public RespectFloorBoundaryRuleModel(float height, float delay, float maxTime) =>
        (Height, Delay, MaxTime) = (height, delay, maxTime);

    public float Height { get; set; }
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Lifts the delivery whenever it sinks below a height, without changing its velocity.</summary>
[BoundToRuleModel(typeof(RespectFloorBoundaryRuleModel))]
public sealed class RespectFloorBoundaryDeliveryRule(IDeliveryChassis chassis, RespectFloorBoundaryRuleModel m)
    : DeliveryRuleController<RespectFloorBoundaryRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            return;
        // The floor is asked for at the delivery's present position, so the limit follows uneven
        // ground. With a floor at 0.5 and Height 0.2, a delivery at 0.6 is set to 0.7, and one at
        // exactly 0.7 is left alone.
        var lowest = _encounterWorld.BoardSpace.GetFloor(Chassis.Position) + M.Height;
        if (Chassis.Position.Y < lowest)
            Chassis.Position = Chassis.Position.WithHeight(lowest);
    }
}
