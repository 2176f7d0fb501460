namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RepelFromFloorDeliveryRule"/>
public sealed class RepelFromFloorRuleModel : WindowedDeliveryRuleModel
{
    public RepelFromFloorRuleModel() { }

    public RepelFromFloorRuleModel(float height, float force, float delay, float maxTime) =>
        (Height, Force, Delay, MaxTime) = (height, force, delay, maxTime);

    public float Height { get; set; } = 1;
    public float Force { get; set; } = 1;
}

/// <summary>Pushes the delivery up while it is near the floor.</summary>
[BoundToRuleModel(typeof(RepelFromFloorRuleModel))]
public sealed class RepelFromFloorDeliveryRule(IDeliveryChassis chassis, RepelFromFloorRuleModel m)
    : WindowedDeliveryRule<RepelFromFloorRuleModel>(chassis, m)
{
    protected override void Act(float seconds)
    {
        if (Chassis.Position.Y <= EncounterWorld.BoardSpace.GetFloor(Chassis.Position) + M.Height)
            Chassis.ApplyForce(Vector3.Up * (M.Force * FrameTime.Delta));
    }
}
