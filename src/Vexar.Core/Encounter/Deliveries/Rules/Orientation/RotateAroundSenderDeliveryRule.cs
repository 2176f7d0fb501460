/*
 * Pushes a delivery at right angles to the line from its sender, so that it tends to circle. Each
 * tick checks for a sender, an open window and a sender pawn, then counts the time and applies the
 * force. Nothing here pulls the delivery inwards, so the rule by itself holds no fixed radius.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RotateAroundSenderDeliveryRule"/>
public sealed class RotateAroundSenderRuleModel : DeliveryRuleModel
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
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Pushes the delivery sideways around its sender.</summary>
[BoundToRuleModel(typeof(RotateAroundSenderRuleModel))]
public sealed class RotateAroundSenderDeliveryRule(IDeliveryChassis chassis, RotateAroundSenderRuleModel m)
    : DeliveryRuleController<RotateAroundSenderRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        // Time counts only while there is a sender to circle.
        if (
            !Chassis.Sender.HasVal
            || !DeliveryRuleTiming.IsWindowOpen(Chassis, M.Delay, M.MaxTime, _timeElapsed)
            || DeliveryRuleWorld.SenderPawn(_encounterWorld, Chassis) is not { } sender
        )
            return;
        _timeElapsed += tickScale;
        // Only the two positions are flattened. The offset is added as it stands and is not turned
        // with the sender.
        var outwards = Chassis.Position.Flat() - (sender.Anatomy.CenterOfMass.Position.Flat() + M.SenderPositionOffset);
        // The axis times 90 is read as Euler angles, so the default axis makes a quarter turn
        // about up. Normalising drops the distance, so the push is equally strong near and far: a
        // force of 4 at a tick of 0.5 gives a length of 2.
        Chassis.ApplyForce(Quaternion.FromEuler(M.RotationAxis * 90) * outwards.Normalized * (M.Force * tickScale));
    }
}
