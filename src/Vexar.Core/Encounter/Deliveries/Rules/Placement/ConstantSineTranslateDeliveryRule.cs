namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantSineTranslateDeliveryRule"/>
public sealed class ConstantSineTranslateDeliveryRuleModel : DeliveryRuleModel
{
    public ConstantSineTranslateDeliveryRuleModel() { }

    public ConstantSineTranslateDeliveryRuleModel(
        Vector3 axis,
        EncounterSpace axisSpace,
        float frequency,
        float magnitude,
        bool distributeFreqOffset,
        float delay,
        float maxTime
    ) =>
        (Axis, AxisSpace, Frequency, Magnitude, DistributeFreqOffset, Delay, MaxTime) = (
            axis,
            axisSpace,
            frequency,
            magnitude,
            distributeFreqOffset,
            delay,
            maxTime
        );

    public Vector3 Axis { get; set; } = Vector3.Up;
    public EncounterSpace AxisSpace { get; set; } = EncounterSpace.World;

    /// <summary>In radians a second of the encounter's time.</summary>
    public float Frequency { get; set; } = 1;

    /// <summary>In world units each way.</summary>
    public float Magnitude { get; set; } = 180;

    /// <summary>Puts the shots of a volley out of step with each other.</summary>
    public bool DistributeFreqOffset { get; set; } = true;
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Weaves the delivery from side to side by the encounter's time; a volley's shots may be put out of step.</summary>
[BoundToRuleModel(typeof(ConstantSineTranslateDeliveryRuleModel))]
public sealed class ConstantSineTranslateDeliveryRule
    : DeliveryRuleController<ConstantSineTranslateDeliveryRuleModel>,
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

    public ConstantSineTranslateDeliveryRule(IDeliveryChassis chassis, ConstantSineTranslateDeliveryRuleModel m)
        : base(chassis, m) => _magHalved = m.Magnitude;

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            return;
        var phase = M.DistributeFreqOffset ? Chassis.SequenceConfig.PositionInSequence : 0;
        var swing = DeliveryRuleTiming.Swing(M.Axis, _magHalved, phase + M.Frequency * _encounterClock.ElapsedTime);
        Chassis.ApplyPositionDelta(
            DeliveryRuleTiming.SwingOn(
                ref _lastDelta,
                DeliveryRuleWorld
                    .Space(_encounterWorld, Chassis, GetType().Name, M.AxisSpace, saysUnknown: false)
                    .Vector(swing)
            )
        );
    }
}
