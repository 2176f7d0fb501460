namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ApplyRandomPosDeltaRule"/>
public sealed class ApplyRandomPosDeltaRuleModel() : OneOffDeliveryRuleModel(DeliveryRulePriority.InitialTransformMod)
{
    public Vector3 BasePosDelta { get; set; }
    public Vector3 MinPosDeltaByAxis { get; set; }
    public Vector3 MaxPosDeltaByAxis { get; set; }
    public EncounterSpace TranslateSpace { get; set; }
}

/// <summary>Shifts the delivery once by a random amount.</summary>
[BoundToRuleModel(typeof(ApplyRandomPosDeltaRuleModel))]
public sealed class ApplyRandomPosDeltaRule(IDeliveryChassis chassis, ApplyRandomPosDeltaRuleModel m)
    : OneOffDeliveryRule<ApplyRandomPosDeltaRuleModel>(chassis, m)
{
    private bool _hasAppliedTranslation;

    protected override bool HasActed
    {
        get => _hasAppliedTranslation;
        set => _hasAppliedTranslation = value;
    }

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    protected override void Act() => ApplyTranslation();

    private void ApplyTranslation() =>
        Chassis.ApplyPositionDelta(
            InverseTransformVector(
                M.BasePosDelta + _rolls.Roll(M.MinPosDeltaByAxis, M.MaxPosDeltaByAxis),
                M.TranslateSpace
            )
        );
}
