namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RotateAroundSenderDeliveryRule"/>
public sealed class RotateAroundSenderRuleModel : WindowedDeliveryRuleModel
{
    public RotateAroundSenderRuleModel() { }

    public RotateAroundSenderRuleModel(
        Vector3 senderPositionOffset,
        Vector3 rotationAxis,
        float force,
        float delay,
        float maxTime
    ) =>
        (SenderPositionOffset, RotationAxis, Force, Delay, MaxTime) = (
            senderPositionOffset,
            rotationAxis,
            force,
            delay,
            maxTime
        );

    public Vector3 SenderPositionOffset { get; set; }
    public Vector3 RotationAxis { get; set; } = Vector3.Up;
    public float Force { get; set; } = 1;
}

/// <summary>Pushes the delivery sideways around its sender.</summary>
[BoundToRuleModel(typeof(RotateAroundSenderRuleModel))]
public sealed class RotateAroundSenderDeliveryRule(IDeliveryChassis chassis, RotateAroundSenderRuleModel m)
    : WindowedDeliveryRule<RotateAroundSenderRuleModel>(chassis, m)
{
    protected override void Act(float seconds)
    {
        if (SenderPawn is not { } sender)
            return;
        var outwards = Chassis.Position.Flat() - (sender.Anatomy.CenterOfMass.Position.Flat() + M.SenderPositionOffset);
        Chassis.ApplyForce(Quaternion.FromEuler(M.RotationAxis * 90) * outwards.Normalized * (M.Force * seconds));
    }
}
