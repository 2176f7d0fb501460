/*
 * Moves a delivery once by a base offset plus a random one, when its delay is over. FrameTick asks
 * the shared timing helper whether the shift is due; the roll and the conversion from the model's
 * space happen only then, so they use the world as it is at that moment.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ApplyRandomPosDeltaRule"/>
public sealed class ApplyRandomPosDeltaRuleModel : DeliveryRuleModel
{
    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public Vector3 BasePosDelta { get; set; }
    public Vector3 MinPosDeltaByAxis { get; set; }
    public Vector3 MaxPosDeltaByAxis { get; set; }
    public EncounterSpace TranslateSpace { get; set; }
    public float Delay { get; set; }

    public override int GetPriority() => RulePriority;
}

/// <summary>Shifts the delivery once by a random amount, on the first frame after the delay.</summary>
[BoundToRuleModel(typeof(ApplyRandomPosDeltaRuleModel))]
public sealed class ApplyRandomPosDeltaRule(IDeliveryChassis chassis, ApplyRandomPosDeltaRuleModel m)
    : DeliveryRuleController<ApplyRandomPosDeltaRuleModel>(chassis, m),
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    /// <summary>
    /// Handed by ref to the due check, so that later frames do not shift the delivery again.
    /// </summary>
    private bool _hasAppliedTranslation;

    public void FrameTick(float tickScale)
    {
        if (DeliveryRuleTiming.IsDueOnce(Chassis, M.Delay, ref _hasAppliedTranslation))
            ApplyTranslation();
    }

    /// <summary>
    /// Base and roll are summed before the conversion, so both are read in TranslateSpace.
    /// </summary>
    private void ApplyTranslation() =>
        Chassis.ApplyPositionDelta(
            DeliveryRuleWorld
                .Space(_encounterWorld, Chassis, GetType().Name, M.TranslateSpace)
                .InverseVector(M.BasePosDelta + _rolls.Roll(M.MinPosDeltaByAxis, M.MaxPosDeltaByAxis))
        );
}
