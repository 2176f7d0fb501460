/*
 * Turns a delivery a little on each frame tick while its time window is open. The model sets axis,
 * space, speed and window; the rule scales the axis by speed and tick, converts it from the chosen
 * space and hands it to the chassis.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantRotateDeliveryRule"/>
public sealed class ConstantRotateRuleModel : DeliveryRuleModel
{
    /// <summary>
    /// Not normalised before use, so its length multiplies the speed: an axis of length 2 turns
    /// twice as fast.
    /// </summary>
    public Vector3 Axis { get; set; } = Vector3.Up;
    public EncounterSpace AxisSpace { get; set; } = EncounterSpace.World;

    /// <summary>In degrees a second.</summary>
    public float Speed { get; set; } = 1;
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Keeps the delivery turning.</summary>
[BoundToRuleModel(typeof(ConstantRotateRuleModel))]
public sealed class ConstantRotateDeliveryRule(IDeliveryChassis chassis, ConstantRotateRuleModel m)
    : DeliveryRuleController<ConstantRotateRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// Kept between ticks for the window check, which takes it by reference.
    /// </summary>
    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        if (DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            Chassis.ApplyRotation(
                DeliveryRuleWorld
                    .Space(_encounterWorld, Chassis, GetType().Name, M.AxisSpace, saysUnknown: false)
                    .Direction(M.Axis * (M.Speed * tickScale))
            );
    }
}
