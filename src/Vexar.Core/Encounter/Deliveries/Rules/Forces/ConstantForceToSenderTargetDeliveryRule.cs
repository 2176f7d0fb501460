/*
 * Pushes a delivery toward the centre of mass of the pawn that its sender was targeting when the
 * rule was made. The constructor looks that pawn up once through FindSenderTarget and lets
 * DeliveryRuleHoming.Keep make the goal from it by PersistenceMode. FrameTick and DrawGizmos then
 * only read the goal, so a sender that picks another target later does not redirect the delivery.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToSenderTargetDeliveryRule"/>
public sealed class ConstantForceToSenderTargetRuleModel : DeliveryRuleModel
{
    public ConstantForceToSenderTargetRuleModel() { }

    public ConstantForceToSenderTargetRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetAcquisitionMode acquisitionMode,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    ) =>
        (HomingSpeed, IgnoreY, AcquisitionMode, PersistenceMode, Delay, MaxTime) = (
            homingSpeed,
            ignoreY,
            acquisitionMode,
            persistenceMode,
            delay,
            maxTime
        );

    public float HomingSpeed { get; set; } = 0.1f;
    public bool IgnoreY { get; set; }
    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }
    public HomingTargetPersistenceMode PersistenceMode { get; set; }
    public float Delay { get; set; }

    /// <summary>How long the rule may push, on its own active time. Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public override string ToString() => $"speed: {HomingSpeed}";
}

/// <summary>Homes on the pawn that the sender is targeting.</summary>
[BoundToRuleModel(typeof(ConstantForceToSenderTargetRuleModel))]
public sealed class ConstantForceToSenderTargetDeliveryRule
    : DeliveryRuleController<ConstantForceToSenderTargetRuleModel>,
        IFrameTickingRule,
        IGizmoDrawingRule
{
    /// <summary>
    /// The constructor already reads this through FindSenderTarget, so it has to be filled before
    /// the constructor's body runs.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private float _timeElapsed;
    /// <summary>
    /// Stays null when no target was found; being readonly, it gives the rule no second chance to
    /// gain a goal.
    /// </summary>
    private readonly ITref? _toTref;

    public ConstantForceToSenderTargetDeliveryRule(IDeliveryChassis chassis, ConstantForceToSenderTargetRuleModel m)
        : base(chassis, m)
    {
        // A sender without a target leaves the rule with no goal, whatever the record asks.
        if (FindSenderTarget() is { } live)
            _toTref = DeliveryRuleHoming.Keep(live, m.PersistenceMode, GetType().Name, () => live);
    }

    public void FrameTick(float tickScale) =>
        DeliveryRuleHoming.Home(
            Chassis,
            _toTref,
            M.Delay,
            M.MaxTime,
            ref _timeElapsed,
            M.HomingSpeed,
            M.IgnoreY,
            tickScale
        );

    public void DrawGizmos()
    {
        // DrawPush is handed the goal even when it is null, while the label below has its own
        // check and is left out once the goal is no longer valid.
        DeliveryRuleHoming.DrawPush(Chassis, _toTref, M.HomingSpeed, M.IgnoreY, Chassis.Style.Color);
        if (_toTref is { IsValid: true } goal)
            GizmosMore.DrawString(GetType().Name + " toTref", goal.Position, Chassis.Style.Color.Some());
    }

    private ITref? FindSenderTarget()
    {
        Log.Info(string.Format("{0} {1}", GetType().Name, M));
        // The checks run in this order because each needs the one before it: the sender, then its
        // target, then whether that target is still valid. Failing at any of them ends in the same
        // error and a null goal.
        if (
            DeliveryRuleWorld.SenderPawn(_encounterWorld, Chassis) is { } sender
            && _encounterWorld.Pawns.TryGetTargetOf(sender, out var target)
            && target.IsValid
        )
        {
            Log.Info(string.Format("{0} {1} target: {2}", GetType().Name, M, target.DebugName));
            return target.Anatomy.CenterOfMass;
        }
        Log.Error($"{GetType().Name} could not resolve sender target");
        return null;
    }
}
