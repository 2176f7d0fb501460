namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RotateInSequenceDeliveryRule"/>
public sealed class RotateInSequenceRuleModel() : OrderedDeliveryRuleModel(DeliveryRulePriority.InitialTransformMod)
{
    /// <summary>Whether an amount is the width of the whole volley, or the step from one shot to the next.</summary>
    public enum RotateInSequenceMode
    {
        DistributeInSequence,
        FlatAdded,
    }

    public RotateInSequenceMode PosMode { get; set; }
    public EncounterSpace PosSpace { get; set; }
    public Vector3 PosOffset { get; set; }
    public bool CenterPosition { get; set; } = true;
    public RotateInSequenceMode RotMode { get; set; }
    public EncounterSpace RotSpace { get; set; }
    public float RotationAngle { get; set; } = 10;
    public Vector3 RotationAxis { get; set; } = Vector3.Up;
    public bool CenterRotation { get; set; } = true;

    public override string ToString() =>
        GetType().Name
        + (PosOffset == Vector3.Zero ? "" : $" pos {PosOffset} in {PosSpace}{(CenterPosition ? " (centered)" : "")}")
        + (
            RotationAngle > 0
                ? $" rot {RotationAngle} on axis {RotationAxis} in {RotSpace}{(CenterRotation ? " (centered)" : "")}"
                : ""
        );
}

/// <summary>Fans out the deliveries that are fired together.</summary>
[BoundToRuleModel(typeof(RotateInSequenceRuleModel))]
public sealed class RotateInSequenceDeliveryRule : DeliveryRuleController<RotateInSequenceRuleModel>
{
    public RotateInSequenceDeliveryRule(IDeliveryChassis chassis, RotateInSequenceRuleModel m)
        : base(chassis, m)
    {
        var size = chassis.SequenceConfig.SequenceSize;
        if (size == 0)
        {
            Log.Error($"{RuleName} @ {chassis.DebugName} seqSize is 0");
            return;
        }

        if (GetShare(m.PosMode, m.CenterPosition, gaps: size - 1) is { } shift)
            chassis.Position += TransformVector(m.PosOffset * shift, m.PosSpace);

        // An uncentred fan leaves a gap after its last shot, so that 360 degrees make an even ring.
        if (GetShare(m.RotMode, m.CenterRotation, gaps: m.CenterRotation ? size - 1 : size) is { } turn)
            chassis.Rotation = TransformRotation(Quaternion.About(m.RotationAxis, m.RotationAngle * turn), m.RotSpace);
    }

    private float? GetShare(RotateInSequenceRuleModel.RotateInSequenceMode mode, bool isCentered, int gaps)
    {
        var (index, size, _) = Chassis.SequenceConfig;
        if (mode == RotateInSequenceRuleModel.RotateInSequenceMode.FlatAdded)
            return index - (isCentered ? size / 2f : 0);
        return size == 1 ? null : index / (float)gaps - (isCentered ? 0.5f : 0);
    }
}
