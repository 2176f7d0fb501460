namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ApplyPosDeltaRule"/>
public sealed class ApplyPosDeltaRuleModel() : OneOffDeliveryRuleModel(DeliveryRulePriority.InitialTransformMod)
{
    public Vector3 PosDelta { get; set; }
    public EncounterSpace TranslateSpace { get; set; }
    public bool ClampToBoard { get; set; }
}

/// <summary>Shifts the delivery's start at once, whatever the model's delay.</summary>
[BoundToRuleModel(typeof(ApplyPosDeltaRuleModel))]
public sealed class ApplyPosDeltaRule : DeliveryRuleController<ApplyPosDeltaRuleModel>
{
    public ApplyPosDeltaRule(IDeliveryChassis chassis, ApplyPosDeltaRuleModel m)
        : base(chassis, m)
    {
        var delta = InverseTransformVector(m.PosDelta, m.TranslateSpace);
        if (m.ClampToBoard && TryGetChunk(out var chunk))
            chassis.SetPosition(KeepOverBoard(chunk, chassis.Position + delta));
        else
            chassis.ApplyPositionDelta(delta);
    }
}
