namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ApplyRotDeltaRule"/>
public sealed class ApplyRotDeltaRuleModel() : OneOffDeliveryRuleModel(DeliveryRulePriority.InitialTransformMod)
{
    public Vector3 EulerRotDelta { get; set; }
    public EncounterSpace RotateSpace { get; set; }
}

/// <summary>Adds one turn to the delivery's rotation.</summary>
[BoundToRuleModel(typeof(ApplyRotDeltaRuleModel))]
public sealed class ApplyRotDeltaRule(IDeliveryChassis chassis, ApplyRotDeltaRuleModel m)
    : OneOffDeliveryRule<ApplyRotDeltaRuleModel>(chassis, m)
{
    private bool _hasAppliedRotation;

    protected override bool HasActed
    {
        get => _hasAppliedRotation;
        set => _hasAppliedRotation = value;
    }

    protected override void Act() => ApplyRotation();

    /// <summary>Turns the delivery once by the model's delta, on top of the way it faces now.</summary>
    public void ApplyRotation() =>
        Chassis.Rotation *= TransformRotation(Quaternion.FromEuler(M.EulerRotDelta), M.RotateSpace);
}
