/*
 * Multiplies damage impulses by a stat of the pawn that deals them and a stat of the pawn that
 * takes them, and puts the receiver's resistance into a clash's defence. The constructor creates
 * the three stats and registers one handler for each use, the multipliers at ModMult and the
 * resistance at ModClash. The handlers read the stats for each impulse, so a change counts from
 * the next impulse on.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn's stats scale the damage that it deals and takes.</summary>
public sealed class DamageRuleModel : PawnRuleModel
{
    public DamageRuleModel() { }

    public DamageRuleModel(float damageMult, int damageResist) =>
        (DamageMult, DamageResist) = (damageMult, damageResist);

    public override int Priority => RulePriority.Core;

    /// <summary>Content may name this and the resistance, but the rule reads neither.</summary>
    public float DamageMult { get; set; } = 1;
    public int DamageResist { get; set; }
}

[BoundToRuleModel(typeof(DamageRuleModel))]
internal sealed class DamageRule : PawnRuleController<DamageRuleModel>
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

    public DamageRule(IPawnChassis chassis, DamageRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // Neutral starting values: until something else changes these stats, the multipliers are
        // one and the resistance is zero.
        _wiring.Stats.Create(CommonStat.DamageOutMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.DamageInMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.DamageResist, IntStatValue.Zero);
        _wiring.ProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.ModMult,
            "applies in damage mods",
            ProcessAsReceiver_ModMult
        );
        _wiring.ProcessAsSender<DamageImpulse>(
            ImpulsePriority.ModMult,
            "applies out damage mods",
            ProcessAsSender_ModMult
        );
        _wiring.ProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.ModClash,
            "applies damage resistance to clash",
            ProcessAsReceiver_ModClash
        );
    }

    /// <summary>
    /// Independent of the sender's factor, so the two multiply: 1.5 out and 0.5 in leave 0.75 of
    /// the damage.
    /// </summary>
    private IEncounterImpulse ProcessAsReceiver_ModMult(DamageImpulse damage) =>
        damage.ScalarMult(_wiring.Multiplier(CommonStat.DamageInMulti));

    private IEncounterImpulse ProcessAsSender_ModMult(DamageImpulse damage) =>
        damage.ScalarMult(_wiring.Multiplier(CommonStat.DamageOutMulti));

    private IEncounterImpulse ProcessAsReceiver_ModClash(DamageImpulse damage)
    {
        // Resistance needs a clash that is allowed and already has a defence. Other damage is
        // returned as it came, so this handler takes nothing off it.
        if (damage is not { ClashMode: ClashMode.Allow, Clash: { HasDefense: true } clash })
            return damage;
        var resistance = _wiring.Stats.Get(CommonStat.DamageResist, IntStatValue.Zero);
        // The with expression builds a new clash around the combined defence, and the damage
        // returned here is what carries it onward.
        return damage.WithClash(clash with { Defense = clash.Defense.CombineWith(resistance) });
    }
}
