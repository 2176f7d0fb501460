namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantSineRotateDeliveryRule"/>
public sealed class ConstantSineRotateRuleModel : DeliveryRuleModel
{
    public Vector3 Axis { get; set; } = Vector3.Up;
    public EncounterSpace AxisSpace { get; set; } = EncounterSpace.World;

    /// <summary>In radians a second of the encounter's time.</summary>
    public float Frequency { get; set; } = 1;

    /// <summary>In degrees each way.</summary>
    public float Magnitude { get; set; } = 180;
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Turns the delivery to and fro by the encounter's time, so that deliveries made apart keep step.</summary>
[BoundToRuleModel(typeof(ConstantSineRotateRuleModel))]
public sealed class ConstantSineRotateDeliveryRule
    : DeliveryRuleController<ConstantSineRotateRuleModel>,
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    // The whole magnitude, for all its name.
    private readonly float _magHalved;
    private float _timeElapsed;
    private Vector3 _lastDelta;

    public ConstantSineRotateDeliveryRule(IDeliveryChassis chassis, ConstantSineRotateRuleModel m)
        : base(chassis, m) => _magHalved = m.Magnitude;

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            return;
        var swing = DeliveryRuleTiming.Swing(M.Axis, _magHalved, M.Frequency * _encounterClock.ElapsedTime);
        Chassis.ApplyRotation(
            DeliveryRuleTiming.SwingOn(
                ref _lastDelta,
                DeliveryRuleWorld
                    .Space(_encounterWorld, Chassis, GetType().Name, M.AxisSpace, saysUnknown: false)
                    .Direction(swing)
            )
        );
    }
}
