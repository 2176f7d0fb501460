/*
 * Sways a delivery along its own right-hand axis on a sine wave while its time window is open.
 * Each frame advances the phase, works out the full sideways offset and moves the delivery by the
 * change since the last frame, so movement from elsewhere is kept.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ZigZagDeliveryRule"/>
public sealed class ZigZagRuleModel : DeliveryRuleModel
{
    public ZigZagRuleModel() { }

    public ZigZagRuleModel(float startProgress, float width, float delay) =>
        (StartProgress, ZigZagWidth, Delay) = (startProgress, width, delay);

    /// <summary>In radians.</summary>
    public float StartProgress { get; set; }

    /// <summary>In radians a second of the delivery's own time.</summary>
    public float Frequency { get; set; } = 1;
    public float ZigZagWidth { get; set; } = 1;
    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Swings the delivery to its own left and right, by its own time.</summary>
[BoundToRuleModel(typeof(ZigZagRuleModel))]
public sealed class ZigZagDeliveryRule : DeliveryRuleController<ZigZagRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private float _timeElapsed;
    /// <summary>
    /// The phase of the sine. Starting it away from zero makes the first active frame jump to that
    /// point of the swing.
    /// </summary>
    private float _zigZagProgress;
    private Vector3 _lastWsDelta;

    public ZigZagDeliveryRule(IDeliveryChassis chassis, ZigZagRuleModel m)
        : base(chassis, m) => _zigZagProgress = m.StartProgress;

    public void FrameTick(float tickScale)
    {
        if (!DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale))
            return;
        _zigZagProgress += M.Frequency * tickScale;
        // The width is the reach to each side, so the whole swing spans twice as much.
        var swing = MathF.Sin(_zigZagProgress) * M.ZigZagWidth * _encounterWorld.WorldScale;
        var delta = Chassis.Rotation * Vector3.Right * swing;
        // With offsets of 0.5 and then 0.8 along the same axis, the second frame moves by 0.3.
        // Adding the whole offset each time would make the delivery drift.
        Chassis.Position += delta - _lastWsDelta;
        _lastWsDelta = delta;
    }
}
