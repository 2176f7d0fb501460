/*
 * Pushes a delivery a little on each frame inside a time window, after turning the model's Force
 * out of the space it names. FrameTick first asks the shared window check, which gets _timeElapsed
 * by ref, and looks up the space only when that check passes.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceDeliveryRule"/>
public sealed class ConstantForceRuleModel : DeliveryRuleModel
{
    public ConstantForceRuleModel() { }

    public ConstantForceRuleModel(Vector3 force, EncounterSpace space, float delay) =>
        (Force, Space, Delay) = (force, space, delay);

    public Vector3 Force { get; set; } = Vector3.Down;
    public EncounterSpace Space { get; set; }
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Pushes steadily in one direction, like gravity. The delivery's time scale does not change the push.</summary>
[BoundToRuleModel(typeof(ConstantForceRuleModel))]
public sealed class ConstantForceDeliveryRule(IDeliveryChassis chassis, ConstantForceRuleModel m)
    : DeliveryRuleController<ConstantForceRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        // The window is handed tickScale while the push is scaled by FrameTime.Delta: a Force of
        // (0, -1, 0) at a Delta of 0.02 applies (0, -0.02, 0). The space is found anew on each
        // such frame, so a missing board is also logged on each.
        if (DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            Chassis.ApplyForce(
                DeliveryRuleWorld
                    .Space(_encounterWorld, Chassis, GetType().Name, M.Space, saysUnknown: false)
                    .Direction(M.Force) * FrameTime.Delta
            );
    }
}
