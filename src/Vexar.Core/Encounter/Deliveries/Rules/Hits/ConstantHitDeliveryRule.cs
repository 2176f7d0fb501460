namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantHitDeliveryRule"/>
public sealed class ConstantHitRuleModel : DeliveryRuleModel
{
    public float Delay { get; set; }
    public int TickCooldown { get; set; } = 10;
    public bool ExpireOnHitLimitReached { get; set; }

    /// <summary>How many hits follow the first. Negative for no limit.</summary>
    public int HitLimit { get; set; } = 1;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        get => field ?? [];
        set;
    }
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultFriendly;
}

/// <summary>Sends a hit from the delivery every few clock ticks, like a turret.</summary>
[BoundToRuleModel(typeof(ConstantHitRuleModel))]
public sealed class ConstantHitDeliveryRule(IDeliveryChassis chassis, ConstantHitRuleModel m)
    : HittingDeliveryRule<ConstantHitRuleModel>(chassis, m),
        IClockTickingRule
{
    private int _hitIndex;
    private int _ticksToWait;

    public void ClockTick()
    {
        if (Chassis.ElapsedLifeTime < M.Delay)
            return;

        if (M.HitLimit >= 0 && _hitIndex > M.HitLimit)
        {
            if (M.ExpireOnHitLimitReached)
                Chassis.HandleConcludeDelivery();
        }
        else if (--_ticksToWait <= 0)
        {
            _ticksToWait = M.TickCooldown;
            _hitIndex++;
            DoHit();
        }
    }

    private void DoHit() =>
        Send(
            GetContext(Chassis.AsTref, Chassis.OriginBoardPos) with
            {
                Cost = ImpulseCost.Empty,
            },
            M.HitConfig,
            M.Payload
        );
}
