namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ApplyRotDeltaRule"/>
public sealed class ApplyRotDeltaRuleModel : DeliveryRuleModel
{
    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public Vector3 EulerRotDelta { get; set; }
    public EncounterSpace RotateSpace { get; set; }
    public float Delay { get; set; }

    public override int GetPriority() => RulePriority;
}

/// <summary>Adds one turn to the delivery's rotation, on the first frame after the delay.</summary>
[BoundToRuleModel(typeof(ApplyRotDeltaRuleModel))]
public sealed class ApplyRotDeltaRule(IDeliveryChassis chassis, ApplyRotDeltaRuleModel m)
    : DeliveryRuleController<ApplyRotDeltaRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private bool _hasAppliedRotation;

    public void FrameTick(float tickScale)
    {
        if (DeliveryRuleTiming.IsDueOnce(Chassis, M.Delay, ref _hasAppliedRotation))
            ApplyRotation();
    }

    /// <summary>Turns the delivery once by the model's delta, on top of the way it faces now.</summary>
    public void ApplyRotation() =>
        Chassis.Rotation *= DeliveryRuleWorld
            .Space(_encounterWorld, Chassis, GetType().Name, M.RotateSpace)
            .Rotation(Quaternion.FromEuler(M.EulerRotDelta));
}
