/*
 * Spreads the deliveries of one volley by shifting each one's position and setting its rotation
 * from its index in the sequence. All the work happens in the rule's constructor, which reads
 * index and size from the chassis and calls ApplyPos and then ApplyRot; nothing runs per frame.
 * Each step has its own mode, space and centring in the model. In the distributing mode the
 * model's amount is shared out over the volley, while in the flat mode it is multiplied by the
 * index.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RotateInSequenceDeliveryRule"/>
public sealed class RotateInSequenceRuleModel() : DeliveryRuleModel
{
    /// <summary>Whether an amount is the width of the whole volley, or the step from one shot to the next.</summary>
    public enum RotateInSequenceMode
    {
        DistributeInSequence,
        FlatAdded,
    }

    /// <summary>Both spaces stay the delivery's own.</summary>
    public RotateInSequenceRuleModel(
        RotateInSequenceMode posMode,
        Vector3 posOffset,
        bool centerPosition,
        RotateInSequenceMode rotMode,
        float rotationAngle,
        Vector3 rotationAxis,
        bool centerRotation
    )
        : this() =>
        (PosMode, PosOffset, CenterPosition, RotMode, RotationAngle, RotationAxis, CenterRotation) = (
            posMode,
            posOffset,
            centerPosition,
            rotMode,
            rotationAngle,
            rotationAxis,
            centerRotation
        );

    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public RotateInSequenceMode PosMode { get; set; }
    public EncounterSpace PosSpace { get; set; }
    /// <summary>
    /// Zero by default, which leaves the position alone in either mode.
    /// </summary>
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

    public override int GetPriority() => RulePriority;
}

/// <summary>Fans out the deliveries that are fired together.</summary>
[BoundToRuleModel(typeof(RotateInSequenceRuleModel))]
public sealed class RotateInSequenceDeliveryRule : DeliveryRuleController<RotateInSequenceRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    public RotateInSequenceDeliveryRule(IDeliveryChassis chassis, RotateInSequenceRuleModel m)
        : base(chassis, m)
    {
        var (index, size, _) = chassis.SequenceConfig;
        // An empty sequence gives nothing to share out, so the delivery keeps the place and facing
        // it had.
        if (size == 0)
        {
            Log.Error($"{GetType().Name} @ {chassis.DebugName} seqSize is 0");
            return;
        }

        // A lone shot spreads over nothing, but a flat step may still move it.
        if (size == 1)
        {
            // The distributing mode must not get here with one shot, as ApplyPos would divide by a
            // size less one, which is 0.
            if (m.PosMode == RotateInSequenceRuleModel.RotateInSequenceMode.FlatAdded)
                ApplyPos(index, 1);
            if (m.RotMode == RotateInSequenceRuleModel.RotateInSequenceMode.FlatAdded)
                ApplyRot(index, 1);
            return;
        }
        // The position goes first, so its offset is converted before the fan sets a new rotation.
        ApplyPos(index, size);
        ApplyRot(index, size);
    }

    private void ApplyPos(int indexInSeq, int seqSize)
    {
        Vector3 offset;
        switch (M.PosMode)
        {
            case RotateInSequenceRuleModel.RotateInSequenceMode.FlatAdded:
                // Uncentred, the first shot has index 0 and stays put, and each later one moves a
                // whole offset further.
                offset = M.PosOffset * indexInSeq - (M.CenterPosition ? M.PosOffset * (seqSize * 0.5f) : Vector3.Zero);
                break;
            case RotateInSequenceRuleModel.RotateInSequenceMode.DistributeInSequence:
                // The first and last shots land on the two ends of the offset. With an offset of 4
                // along one axis and five shots, the centred places are -2, -1, 0, 1 and 2;
                // uncentred they are 0 to 4.
                offset =
                    M.PosOffset * (indexInSeq / (float)(seqSize - 1))
                    - (M.CenterPosition ? M.PosOffset * 0.5f : Vector3.Zero);
                break;
            default:
                // Only this step is given up: the constructor still goes on to the rotation.
                LogUnhandledMode(nameof(ApplyPos), M.PosMode);
                return;
        }
        Chassis.Position += DeliveryRuleWorld
            .Space(_encounterWorld, Chassis, GetType().Name, M.PosSpace, saysUnknown: false, nameof(ApplyPos))
            .Vector(offset);
    }

    // An uncentred fan leaves a gap after its last shot, so that 360 degrees make an even ring.
    private void ApplyRot(int indexInSeq, int seqSize)
    {
        // Centred, five shots over 40 degrees stand at -20, -10, 0, 10 and 20. Uncentred, four
        // shots over 360 stand at 0, 90, 180 and 270, so the last does not fall on the first.
        var share = indexInSeq / (float)(M.CenterRotation ? seqSize - 1 : seqSize);
        // A lone centred shot at index 0 divides 0 by 0, and clamping would let the NaN through,
        // so it is caught first. The clamp keeps an index outside the sequence within the fan.
        // Only the distributing mode uses the share.
        share = float.IsNaN(share) ? 0 : Math.Clamp(share, 0, 1);
        float angle;
        switch (M.RotMode)
        {
            case RotateInSequenceRuleModel.RotateInSequenceMode.FlatAdded:
                // The flat mode works from the index and not the share, so its total turn grows
                // with the number of shots.
                angle = M.RotationAngle * indexInSeq - (M.CenterRotation ? M.RotationAngle * seqSize * 0.5f : 0);
                break;
            case RotateInSequenceRuleModel.RotateInSequenceMode.DistributeInSequence:
                angle = share * M.RotationAngle - (M.CenterRotation ? M.RotationAngle * 0.5f : 0);
                break;
            default:
                // Returning here leaves the rotation as it was, though the shift in position has
                // already been made.
                LogUnhandledMode(nameof(ApplyRot), M.RotMode);
                return;
        }
        Chassis.Rotation = DeliveryRuleWorld
            .Space(_encounterWorld, Chassis, GetType().Name, M.RotSpace, saysUnknown: false, nameof(ApplyRot))
            .Rotation(Quaternion.About(M.RotationAxis, angle));
    }

    private void LogUnhandledMode(string step, RotateInSequenceRuleModel.RotateInSequenceMode mode) =>
        Log.Error(
            $"{GetType().Name}::{step} @ {Chassis.DebugName} could not handle "
                + string.Format("{0} '{1}'", nameof(RotateInSequenceRuleModel.RotateInSequenceMode), mode)
        );
}
