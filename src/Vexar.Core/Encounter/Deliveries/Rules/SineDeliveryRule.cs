namespace Vexar.Core.Encounter;

/// <summary>A swing along or about an axis.</summary>
public abstract class SineRuleModel : WindowedDeliveryRuleModel
{
    public Vector3 Axis { get; set; } = Vector3.Up;
    public EncounterSpace AxisSpace { get; set; } = EncounterSpace.World;

    /// <summary>In radians a second.</summary>
    public float Frequency { get; set; } = 1;
    public float Magnitude { get; set; } = 180;
}

/// <summary>Swings by the encounter's time, so that deliveries made at different moments keep step.</summary>
public abstract class SineDeliveryRule<TModel>(IDeliveryChassis chassis, TModel m)
    : WindowedDeliveryRule<TModel>(chassis, m)
    where TModel : SineRuleModel
{
    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    private Vector3 _lastSwing;

    protected Vector3 GetSwing(float phase) =>
        M.Axis * (M.Magnitude * MathF.Sin(phase + M.Frequency * _encounterClock.ElapsedTime));

    /// <summary>The change that brings the delivery from its last swing to this one.</summary>
    protected Vector3 StepTo(Vector3 swing)
    {
        var step = _lastSwing - swing;
        _lastSwing = swing;
        return step;
    }
}
