namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ExpiresAfterTimeDeliveryRule"/>
public sealed class ExpiresAfterTimeRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public ExpiresAfterTimeRuleModel() { }

    public ExpiresAfterTimeRuleModel(float lifeTime, bool deliverOnExpire) =>
        (Lifetime, DeliverOnExpire) = (lifeTime, deliverOnExpire);

    public float Lifetime { get; set; } = 10;
    public bool DeliverOnExpire { get; set; }
}

/// <summary>Ends the delivery after a time, and can set its payload off where it stands.</summary>
[BoundToRuleModel(typeof(ExpiresAfterTimeRuleModel))]
public sealed class ExpiresAfterTimeDeliveryRule(IDeliveryChassis chassis, ExpiresAfterTimeRuleModel m)
    : DeliveryRuleController<ExpiresAfterTimeRuleModel>(chassis, m),
        IFrameTickingRule
{
    private bool _hasExpired;

    public void FrameTick(float tickScale)
    {
        if (!_hasExpired && Chassis.ElapsedLifeTime >= M.Lifetime)
            HandleExpire();
    }

    private void HandleExpire()
    {
        _hasExpired = true;
        var id = Chassis.InstanceId;
        if (M.DeliverOnExpire)
            Chassis.HandlePayload(new(Chassis.Position, Chassis.Rotation), forceApplyPayload: true);
        // The payload may have ended the delivery, and its pooled body may already carry another shot.
        if (Chassis.IsValid && Chassis.InstanceId == id)
            Chassis.HandleConcludeDelivery();
    }
}
