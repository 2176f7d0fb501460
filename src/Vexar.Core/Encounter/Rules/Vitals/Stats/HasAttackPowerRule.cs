namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn the attack side of every clash that it starts.</summary>
public sealed class HasAttackPowerRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public int OffensePower { get; set; }
}

[BoundToRuleModel(typeof(HasAttackPowerRuleModel))]
internal sealed class HasAttackPowerRule : BattleRule<HasAttackPowerRuleModel>
{
    public HasAttackPowerRule(IPawnChassis chassis, HasAttackPowerRuleModel m)
        : base(chassis, m)
    {
        Stats.Create(CommonStat.AttackPower, new(m.OffensePower));
        Stats.Create(CommonStat.AttackPenetrateDefensePercent, FloatStatValue.Zero);
        Stats.Create(CommonStat.AttackPenetrateDefenseFlat, IntStatValue.Zero);
        ProcessAsSender<IClashingImpulse>(
            ImpulsePriority.InitClash,
            "inits clash",
            ProcessAsSender_InitClash_IClashingImpulse
        );
    }

    private IEncounterImpulse ProcessAsSender_InitClash_IClashingImpulse(
        IClashingImpulse impulse,
        IImpulsePipeHandle handle
    ) => impulse.WithClash(Attack(impulse.Clash));

    private AttackDefenseClash Attack(AttackDefenseClash clash) =>
        clash with
        {
            HasAttack = true,
            Attack = clash.Attack.CombineWith(Stats.Get(CommonStat.AttackPower, IntStatValue.Zero)),
            Defense = clash.Defense with
            {
                MultMalus =
                    clash.Defense.MultMalus
                    + Stats.Get(CommonStat.AttackPenetrateDefensePercent, FloatStatValue.Zero).Total,
                AddBonus =
                    clash.Defense.AddBonus + Stats.Get(CommonStat.AttackPenetrateDefenseFlat, IntStatValue.Zero).Total,
            },
        };
}
