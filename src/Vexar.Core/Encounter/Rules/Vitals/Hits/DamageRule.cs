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
internal sealed class DamageRule : BattleRule<DamageRuleModel>
{
    public DamageRule(IPawnChassis chassis, DamageRuleModel m)
        : base(chassis, m)
    {
        Stats.Create(CommonStat.DamageOutMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.DamageInMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.DamageResist, IntStatValue.Zero);
        ProcessAsReceiver<DamageImpulse>(ImpulsePriority.ModMult, "applies in damage mods", ProcessAsReceiver_ModMult);
        ProcessAsSender<DamageImpulse>(ImpulsePriority.ModMult, "applies out damage mods", ProcessAsSender_ModMult);
        ProcessAsReceiver<DamageImpulse>(
            ImpulsePriority.ModClash,
            "applies damage resistance to clash",
            ProcessAsReceiver_ModClash
        );
    }

    private IEncounterImpulse ProcessAsReceiver_ModMult(DamageImpulse damage) =>
        damage.ScalarMult(Multiplier(CommonStat.DamageInMulti));

    private IEncounterImpulse ProcessAsSender_ModMult(DamageImpulse damage) =>
        damage.ScalarMult(Multiplier(CommonStat.DamageOutMulti));

    private IEncounterImpulse ProcessAsReceiver_ModClash(DamageImpulse damage)
    {
        if (damage is not { ClashMode: ClashMode.Allow, Clash: { HasDefense: true } clash })
            return damage;
        var resistance = Stats.Get(CommonStat.DamageResist, IntStatValue.Zero);
        return damage.WithClash(clash with { Defense = clash.Defense.CombineWith(resistance) });
    }
}
