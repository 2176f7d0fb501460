namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ImpulseForceDeliveryRule"/>
public sealed class ImpulseForceRuleModel() : OneOffDeliveryRuleModel(DeliveryRulePriority.InitialImpulseSet)
{
    public ImpulseForceRuleModel(Vector3 force, Vector3 randomVarianceByAxis, EncounterSpace space, float delay)
        : this() => (Force, RandomVarianceByAxis, Space, Delay) = (force, randomVarianceByAxis, space, delay);

    public Vector3 Force { get; set; } = Vector3.Forward;

    /// <summary>The full width of a random turn about each axis, in degrees.</summary>
    public Vector3 RandomVarianceByAxis { get; set; }
    public EncounterSpace Space { get; set; }

    public override string ToString() =>
        $"{GetType().Name} force: {Force}"
        + (RandomVarianceByAxis == Vector3.Zero ? "" : $" +rand: {RandomVarianceByAxis}")
        + $" in {Space}"
        + (Delay > 0 ? $" delay: {Delay}" : "");
}

/// <summary>Launches the delivery with one kick.</summary>
[BoundToRuleModel(typeof(ImpulseForceRuleModel))]
public sealed class ImpulseForceDeliveryRule(IDeliveryChassis chassis, ImpulseForceRuleModel m)
    : OneOffDeliveryRule<ImpulseForceRuleModel>(chassis, m)
{
    private bool _hasAppliedForce;

    protected override bool HasActed
    {
        get => _hasAppliedForce;
        set => _hasAppliedForce = value;
    }

    protected override void Act() =>
        Chassis.ApplyForce(
            Quaternion.FromEuler(VectorMore.Random(M.RandomVarianceByAxis)) * TransformDirection(M.Force, M.Space)
        );
}
