/*
 * Gives a delivery a single push toward its target once the delay has passed. FrameTick leaves the
 * timing to DeliveryRuleTiming.IsDueOnce and the flag it is given by ref, and Kick reads both
 * positions only then, so a target that moved during the delay is aimed at where it now stands.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ImpulseForceToTargetDeliveryRule"/>
public sealed class ImpulseForceToTargetRuleModel() : DeliveryRuleModel
{
    public ImpulseForceToTargetRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetAcquisitionMode acquisitionMode,
        float delay
    )
        : this() => (HomingSpeed, IgnoreY, AcquisitionMode, Delay) = (homingSpeed, ignoreY, acquisitionMode, delay);

    public int RulePriority { get; set; } = DeliveryRulePriority.InitialImpulseSet;
    public float HomingSpeed { get; set; } = 0.1f;
    public bool IgnoreY { get; set; }
    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }
    public float Delay { get; set; }

    public override int GetPriority() => RulePriority;
}

/// <summary>Launches the delivery at its target with one kick, on the first frame after the delay.</summary>
[BoundToRuleModel(typeof(ImpulseForceToTargetRuleModel))]
public sealed class ImpulseForceToTargetDeliveryRule(IDeliveryChassis chassis, ImpulseForceToTargetRuleModel m)
    : DeliveryRuleController<ImpulseForceToTargetRuleModel>(chassis, m),
        IFrameTickingRule
{
    private bool _hasAppliedForce;

    public void FrameTick(float tickScale)
    {
        if (DeliveryRuleTiming.IsDueOnce(Chassis, M.Delay, ref _hasAppliedForce))
            Kick();
    }

    private void Kick()
    {
        // The direction has length one before IgnoreY flattens it: an offset of (3, 4, 0) becomes
        // (0.6, 0.8, 0), then (0.6, 0, 0).
        var direction = (Chassis.TargetTref.Position - Chassis.Position).Normalized;
        Chassis.ApplyForce((M.IgnoreY ? direction.Flat() : direction) * M.HomingSpeed);
    }
}
