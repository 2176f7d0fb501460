namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RespectFloorBoundaryDeliveryRule"/>
public sealed class RespectFloorBoundaryRuleModel : WindowedDeliveryRuleModel
{
    public RespectFloorBoundaryRuleModel() { }

    public RespectFloorBoundaryRuleModel(float height, float delay, float maxTime) =>
        (Height, Delay, MaxTime) = (height, delay, maxTime);

    public float Height { get; set; }
}

/// <summary>Lifts the delivery whenever it sinks below a height, without changing its velocity.</summary>
[BoundToRuleModel(typeof(RespectFloorBoundaryRuleModel))]
public sealed class RespectFloorBoundaryDeliveryRule(IDeliveryChassis chassis, RespectFloorBoundaryRuleModel m)
    : WindowedDeliveryRule<RespectFloorBoundaryRuleModel>(chassis, m)
{
    protected override void Act(float seconds)
    {
        var lowest = EncounterWorld.BoardSpace.GetFloor(Chassis.Position) + M.Height;
        if (Chassis.Position.Y < lowest)
            Chassis.Position = Chassis.Position.WithHeight(lowest);
    }
}
