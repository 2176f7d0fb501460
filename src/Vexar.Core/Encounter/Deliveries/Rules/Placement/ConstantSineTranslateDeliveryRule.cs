namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantSineTranslateDeliveryRule"/>
public sealed class ConstantSineTranslateDeliveryRuleModel : SineRuleModel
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

    /// <summary>Puts the shots of a volley out of step with each other.</summary>
    public bool DistributeFreqOffset { get; set; } = true;
}

/// <summary>Weaves the delivery from side to side.</summary>
[BoundToRuleModel(typeof(ConstantSineTranslateDeliveryRuleModel))]
public sealed class ConstantSineTranslateDeliveryRule(
    IDeliveryChassis chassis,
    ConstantSineTranslateDeliveryRuleModel m
) : SineDeliveryRule<ConstantSineTranslateDeliveryRuleModel>(chassis, m)
{
    protected override void Act(float seconds)
    {
        var swing = GetSwing(M.DistributeFreqOffset ? Chassis.SequenceConfig.PositionInSequence : 0);
        Chassis.ApplyPositionDelta(StepTo(TransformVector(swing, M.AxisSpace, saysUnknown: false)));
    }
}
