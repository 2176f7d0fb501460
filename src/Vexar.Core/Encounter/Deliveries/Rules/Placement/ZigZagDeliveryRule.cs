namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ZigZagDeliveryRule"/>
public sealed class ZigZagRuleModel : WindowedDeliveryRuleModel
{
    public ZigZagRuleModel() { }

    public ZigZagRuleModel(float startProgress, float width, float delay) =>
        (StartProgress, ZigZagWidth, Delay) = (startProgress, width, delay);

    /// <summary>In radians.</summary>
    public float StartProgress { get; set; }
    public float Frequency { get; set; } = 1;
    public float ZigZagWidth { get; set; } = 1;
}

/// <summary>Swings the delivery to its own left and right, by its own time.</summary>
[BoundToRuleModel(typeof(ZigZagRuleModel))]
public sealed class ZigZagDeliveryRule(IDeliveryChassis chassis, ZigZagRuleModel m)
    : WindowedDeliveryRule<ZigZagRuleModel>(chassis, m)
{
    private Vector3 _lastWsDelta;

    protected override void Act(float seconds)
    {
        var swing = MathF.Sin(M.StartProgress + M.Frequency * _timeElapsed) * M.ZigZagWidth * EncounterWorld.WorldScale;
        var delta = Chassis.Rotation * Vector3.Right * swing;
        Chassis.Position += delta - _lastWsDelta;
        _lastWsDelta = delta;
    }
}
