/*
 * Creates the pawn's attack power and its two penetration stats, then joins each clash in which
 * the pawn is the sender. The InitClash step hands the impulse's clash to Attack, which returns a
 * changed copy, and WithClash puts that into the impulse. HasDefenseRule does the same from the
 * receiver's side at the same priority.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn the attack side of every clash that it starts.</summary>
public sealed class HasAttackPowerRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public int OffensePower { get; set; }
}

[BoundToRuleModel(typeof(HasAttackPowerRuleModel))]
internal sealed class HasAttackPowerRule : PawnRuleController<HasAttackPowerRuleModel>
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

    public HasAttackPowerRule(IPawnChassis chassis, HasAttackPowerRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // OffensePower is only the starting value; later clashes read the stat, so changes to it
        // count from the next clash on.
        _wiring.Stats.Create(CommonStat.AttackPower, new(m.OffensePower));
        // Penetration starts at zero and leaves the defence side unchanged until something raises
        // it.
        _wiring.Stats.Create(CommonStat.AttackPenetrateDefensePercent, FloatStatValue.Zero);
        _wiring.Stats.Create(CommonStat.AttackPenetrateDefenseFlat, IntStatValue.Zero);
        _wiring.ProcessAsSender<IClashingImpulse>(
            ImpulsePriority.InitClash,
            "inits clash",
            ProcessAsSender_InitClash_IClashingImpulse
        );
    }

    private IEncounterImpulse ProcessAsSender_InitClash_IClashingImpulse(
        IClashingImpulse impulse,
        IImpulsePipeHandle handle
    ) => impulse.WithClash(Attack(impulse.Clash));

    /// <summary>
    /// Builds on the attack and defence already in the clash instead of replacing them, so what
    /// other steps put there is carried on. A stat that is missing counts as zero, and HasAttack is
    /// set even then.
    /// </summary>
    private AttackDefenseClash Attack(AttackDefenseClash clash) =>
        clash with
        {
            HasAttack = true,
            Attack = clash.Attack.CombineWith(_wiring.Stats.Get(CommonStat.AttackPower, IntStatValue.Zero)),
            Defense = clash.Defense with
            {
                MultMalus =
                    clash.Defense.MultMalus
                    + _wiring.Stats.Get(CommonStat.AttackPenetrateDefensePercent, FloatStatValue.Zero).Total,
                AddBonus =
                    clash.Defense.AddBonus
                    + _wiring.Stats.Get(CommonStat.AttackPenetrateDefenseFlat, IntStatValue.Zero).Total,
            },
        };
}
