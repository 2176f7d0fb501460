/*
 * Subscribes to the pawn's IsAlive stat and, on each change to false, has the pawn hit itself with
 * the model's payload. It keeps no state between deaths, so nothing limits how often it fires.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sends a hit from a pawn to itself each time that it dies.</summary>
public sealed class ImpulseOnDeathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload { get; set; } = [];
    public HitConfig HitConfig { get; set; } = HitConfig.DefaultFriendly;
}

[BoundToRuleModel(typeof(ImpulseOnDeathRuleModel))]
internal sealed class ImpulseOnDeathRule : PawnRuleController<ImpulseOnDeathRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    public ImpulseOnDeathRule(IPawnChassis chassis, ImpulseOnDeathRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChanged);
    }

    // Every death sends it again, a second one after a revival too.
    public void OnIsAliveChanged(bool isAlive)
    {
        // A change to true, as after a revival, sends nothing. HitConfig and Payload are read from
        // the model at the time of death, and an empty Payload still sends a hit.
        if (!isAlive)
            _encounterRerariri.Do(_wiring.OwnContext(), new EncounterHit(M.HitConfig, M.Payload));
    }
}
