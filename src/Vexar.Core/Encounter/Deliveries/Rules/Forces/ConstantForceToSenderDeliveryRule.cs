namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToSenderDeliveryRule"/>
public sealed class ConstantForceToSenderRuleModel : DeliveryRuleModel
{
    public ConstantForceToSenderRuleModel() { }

    public ConstantForceToSenderRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    ) =>
        (HomingSpeed, IgnoreY, PersistenceMode, Delay, MaxTime) = (
            homingSpeed,
            ignoreY,
            persistenceMode,
            delay,
            maxTime
        );

    public float HomingSpeed { get; set; } = 0.1f;
    public bool IgnoreY { get; set; }
    public HomingTargetPersistenceMode PersistenceMode { get; set; }

    // A plain field, read and written with the record like the rest.
    public float Delay;

    /// <summary>How long the rule may push, on its own active time. Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Homes on the sender, like a boomerang.</summary>
[BoundToRuleModel(typeof(ConstantForceToSenderRuleModel))]
public sealed class ConstantForceToSenderDeliveryRule
    : DeliveryRuleController<ConstantForceToSenderRuleModel>,
        IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private readonly ITref? _tref;
    private float _timeElapsed;

    public ConstantForceToSenderDeliveryRule(IDeliveryChassis chassis, ConstantForceToSenderRuleModel m)
        : base(chassis, m)
    {
        // Without its sender the boomerang keeps no goal, whatever the record asks; an unknown way of keeping it sends
        // the boomerang to where it was aimed instead.
        if (FindSender() is { } sender)
            _tref = DeliveryRuleHoming.Keep(sender, m.PersistenceMode, GetType().Name, () => chassis.TargetTref);
    }

    public void FrameTick(float tickScale) =>
        DeliveryRuleHoming.Home(
            Chassis,
            _tref,
            M.Delay,
            M.MaxTime,
            ref _timeElapsed,
            M.HomingSpeed,
            M.IgnoreY,
            tickScale
        );

    private ITref? FindSender()
    {
        if (DeliveryRuleWorld.SenderPawn(_encounterWorld, Chassis) is { } sender)
            return sender.Anatomy.CenterOfMass;
        Log.Error($"{GetType().Name} could not resolve sender '{Chassis.Sender}'");
        return null;
    }
}
