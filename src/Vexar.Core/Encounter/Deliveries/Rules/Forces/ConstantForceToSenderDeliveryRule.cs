namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToSenderDeliveryRule"/>
public sealed class ConstantForceToSenderRuleModel : HomingRuleModel
{
    public ConstantForceToSenderRuleModel() { }

    public ConstantForceToSenderRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    )
        : base(homingSpeed, ignoreY, persistenceMode, delay, maxTime) { }
}

/// <summary>Homes on the sender, like a boomerang.</summary>
[BoundToRuleModel(typeof(ConstantForceToSenderRuleModel))]
public sealed class ConstantForceToSenderDeliveryRule(IDeliveryChassis chassis, ConstantForceToSenderRuleModel m)
    : HomingDeliveryRule<ConstantForceToSenderRuleModel>(chassis, m)
{
    private ITref? _tref;

    protected override ITref? Goal
    {
        get => _tref;
        set => _tref = value;
    }

    protected override ITref? FindGoal()
    {
        if (SenderPawn is { } sender)
            return sender.Anatomy.CenterOfMass;
        Log.Error($"{RuleName} could not resolve sender '{Chassis.Sender}'");
        return null;
    }

    // An unknown way of keeping the goal sends the boomerang to where it was aimed instead.
    protected override ITref? GetGoalForUnknownMode(ITref? live) => Chassis.TargetTref;
}
