/*
 * Turns a delivery once, while its rule is being constructed, by a random share of the model's
 * angle about the model's axis. The rule draws the share, builds the turn, has the model's space
 * convert it and assigns the result to the chassis; nothing is kept for later frames.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RotateRandomDeliveryRule"/>
public sealed class RotateRandomRuleModel : DeliveryRuleModel
{
    public RotateRandomRuleModel() { }

    public RotateRandomRuleModel(
        EncounterSpace rotSpace,
        float rotationAngle,
        Vector3 rotationAxis,
        bool centerRotation
    ) =>
        (RotSpace, RotationAngle, RotationAxis, CenterRotation) = (
            rotSpace,
            rotationAngle,
            rotationAxis,
            centerRotation
        );

    public int Priority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public EncounterSpace RotSpace { get; set; }
    public float RotationAngle { get; set; } = 10;
    public Vector3 RotationAxis { get; set; } = Vector3.Up;
    public bool CenterRotation { get; set; } = true;

    public override int GetPriority() => Priority;

    public override string ToString() =>
        $"{GetType().Name} angle: {RotationAngle} on axis: {RotationAxis} in {RotSpace}{(CenterRotation ? " (centered)" : "")}";
}

/// <summary>Starts the delivery turned by a random angle.</summary>
[BoundToRuleModel(typeof(RotateRandomRuleModel))]
public sealed class RotateRandomDeliveryRule : DeliveryRuleController<RotateRandomRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    public RotateRandomDeliveryRule(IDeliveryChassis chassis, RotateRandomRuleModel m)
        : base(chassis, m)
    {
        // RotationAngle is the full width of the range, not the reach to each side. With the
        // default angle of 10, a centred roll is halved to -0.5 to 0.5 and turns by -5 to 5;
        // otherwise the share is 0 to 1 and the turn 0 to 10.
        var share = m.CenterRotation ? _rolls.RollNeg1To1() / 2 : _rolls.Roll0To1();
        chassis.Rotation = DeliveryRuleWorld
            .Space(_encounterWorld, Chassis, GetType().Name, m.RotSpace, saysUnknown: false)
            .Rotation(Quaternion.About(m.RotationAxis, m.RotationAngle * share));
    }
}
