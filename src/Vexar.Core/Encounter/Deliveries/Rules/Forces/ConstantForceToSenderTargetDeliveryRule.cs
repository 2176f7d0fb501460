namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToSenderTargetDeliveryRule"/>
public sealed class ConstantForceToSenderTargetRuleModel : HomingRuleModel
{
    public ConstantForceToSenderTargetRuleModel() { }

    public ConstantForceToSenderTargetRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetAcquisitionMode acquisitionMode,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    )
        : base(homingSpeed, ignoreY, persistenceMode, delay, maxTime) => AcquisitionMode = acquisitionMode;

    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }

    public override string ToString() => $"speed: {HomingSpeed}";
}

/// <summary>Homes on the pawn that the sender is targeting.</summary>
[BoundToRuleModel(typeof(ConstantForceToSenderTargetRuleModel))]
public sealed class ConstantForceToSenderTargetDeliveryRule(
    IDeliveryChassis chassis,
    ConstantForceToSenderTargetRuleModel m
) : HomingDeliveryRule<ConstantForceToSenderTargetRuleModel>(chassis, m), IGizmoDrawingRule
{
    private ITref? _toTref;

    protected override ITref? Goal
    {
        get => _toTref;
        set => _toTref = value;
    }

    protected override ITref? FindGoal()
    {
        Log.Info(string.Format("{0} {1}", RuleName, M));
        if (SenderPawn is { } sender && EncounterWorld.Pawns.TryGetTargetOf(sender, out var target) && target.IsValid)
        {
            Log.Info(string.Format("{0} {1} target: {2}", RuleName, M, target.DebugName));
            return target.Anatomy.CenterOfMass;
        }
        Log.Error($"{RuleName} could not resolve sender target");
        return null;
    }

    public void DrawGizmos()
    {
        DrawPush(Chassis.Style.Color);
        if (_toTref is { IsValid: true } goal)
            GizmosMore.DrawString(RuleName + " toTref", goal.Position, Chassis.Style.Color);
    }
}
