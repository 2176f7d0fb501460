/*
 * Pushes a delivery toward its own TargetTref for as long as the time window allows. The
 * constructor settles the goal once, through DeliveryRuleHoming.Keep and the model's
 * PersistenceMode. FrameTick passes that goal, the model's settings and the running _timeElapsed
 * to the shared Home step, and DrawGizmos shows the same push for debugging.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToTargetDeliveryRule"/>
public sealed class ConstantForceToTargetRuleModel : DeliveryRuleModel
{
    public ConstantForceToTargetRuleModel() { }

    public ConstantForceToTargetRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetAcquisitionMode acquisitionMode,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    ) =>
        (HomingSpeed, IgnoreY, AcquisitionMode, PersistenceMode, Delay, MaxTime) = (
            homingSpeed,
            ignoreY,
            acquisitionMode,
            persistenceMode,
            delay,
            maxTime
        );

    public float HomingSpeed { get; set; } = 0.1f;
    public bool IgnoreY { get; set; }
    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }
    public HomingTargetPersistenceMode PersistenceMode { get; set; }
    public float Delay { get; set; }

    /// <summary>How long the rule may push, on its own active time. Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;

    /// <summary>
    /// With IgnoreY set and the modes left at their defaults, the middle reads "AtSet
    /// StaticSnapshotAtAcquisition (ignore y)"; the window text follows with no space added here.
    /// </summary>
    public override string ToString() =>
        $"{GetType().Name} speed: {HomingSpeed} {AcquisitionMode} {PersistenceMode}"
        + (IgnoreY ? " (ignore y)" : "")
        + DeliveryRuleTiming.WindowText(Delay, MaxTime);
}

/// <summary>Homes on the place that the delivery was aimed at.</summary>
[BoundToRuleModel(typeof(ConstantForceToTargetRuleModel))]
public sealed class ConstantForceToTargetDeliveryRule
    : DeliveryRuleController<ConstantForceToTargetRuleModel>,
        IFrameTickingRule,
        IGizmoDrawingRule
{
    private float _timeElapsed;
    private readonly ITref? _toTref;

    /// <summary>
    /// The delivery needs its TargetTref before this rule is built, since the goal is worked out
    /// here and kept in a readonly field. The last argument gives the same target, so a mode that
    /// Keep does not know has no other place to send the delivery.
    /// </summary>
    public ConstantForceToTargetDeliveryRule(IDeliveryChassis chassis, ConstantForceToTargetRuleModel m)
        : base(chassis, m) =>
        _toTref = DeliveryRuleHoming.Keep(
            chassis.TargetTref,
            m.PersistenceMode,
            GetType().Name,
            () => chassis.TargetTref
        );

    public void FrameTick(float tickScale) =>
        DeliveryRuleHoming.Home(
            Chassis,
            _toTref,
            M.Delay,
            M.MaxTime,
            ref _timeElapsed,
            M.HomingSpeed,
            M.IgnoreY,
            tickScale
        );

    public void DrawGizmos() => DeliveryRuleHoming.DrawPush(Chassis, _toTref, M.HomingSpeed, M.IgnoreY, Color.White);
}
