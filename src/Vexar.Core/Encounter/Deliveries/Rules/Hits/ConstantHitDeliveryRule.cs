/*
 * Sends hits from a delivery at a steady beat of clock ticks until a limit is passed. Each
 * ClockTick goes through the delay, the hit limit and the cooldown in that order, and reaches
 * DoHit only when all three let it. _hitIndex counts the hits sent and _ticksSinceLastHit the
 * ticks since the last one.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantHitDeliveryRule"/>
public sealed class ConstantHitRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public float Delay { get; set; }
    public int TickCooldown { get; set; } = 10;
    public bool ExpireOnHitLimitReached { get; set; }

    /// <summary>How many hits follow the first. Negative for no limit.</summary>
    public int HitLimit { get; set; } = 1;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        // Reads as an empty array when unset or set to null, so a hit is still sent, with no
        // impulses in it.
        get => field ?? [];
        set;
    }
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultFriendly;
}

/// <summary>Sends a hit from the delivery every few clock ticks, like a turret.</summary>
[BoundToRuleModel(typeof(ConstantHitRuleModel))]
public sealed class ConstantHitDeliveryRule : DeliveryRuleController<ConstantHitRuleModel>, IClockTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private int _hitIndex;

    // Starts full, so the first hit comes as soon as the delay has passed.
    private int _ticksSinceLastHit;

    public ConstantHitDeliveryRule(IDeliveryChassis chassis, ConstantHitRuleModel m)
        : base(chassis, m)
    {
        _ticksSinceLastHit = m.TickCooldown;
        Log.Info($"{GetType().Name} @ {chassis.DebugName}");
    }

    public void ClockTick()
    {
        if (Chassis.ElapsedLifeTime < M.Delay)
        {
            Log.Info($"{GetType().Name}::ClockTick @ {Chassis.DebugName} waiting for delay");
            return;
        }
        // With a HitLimit of 1, hits go out at an index of 0 and 1, and the index of 2 stops the
        // third. The delivery is therefore concluded on the tick after the last hit, not along
        // with it.
        if (M.HitLimit >= 0 && _hitIndex > M.HitLimit)
        {
            Log.Info(
                $"{GetType().Name}::ClockTick @ {Chassis.DebugName} "
                    + string.Format("hit limit of {0} reached", M.HitLimit)
            );
            if (M.ExpireOnHitLimitReached)
                Chassis.HandleConcludeDelivery();
            return;
        }
        // With a cooldown of 10 the count goes from 10 to 11 and hits at once, then restarts at 0
        // and hits every tenth tick. A cooldown of 1 or less hits on each tick.
        if (++_ticksSinceLastHit < M.TickCooldown)
            return;
        _ticksSinceLastHit = 0;
        _hitIndex++;
        DoHit();
    }

    public override void Dispose()
    {
        Log.Info($"{GetType().Name}::Dispose @ {Chassis.DebugName}");
        base.Dispose();
    }

    private void DoHit()
    {
        Log.Info($"{GetType().Name}::DoHit @ {Chassis.DebugName}");
        _encounterRerariri.Do(
            DeliveryRuleHits.Context(Chassis, Chassis.AsTref, Chassis.OriginBoardPos) with
            {
                Cost = ImpulseCost.Empty,
            },
            new EncounterHit(M.HitConfig, M.Payload)
        );
    }
}
