namespace Vexar.Core.Encounter;

/// <summary>Takes a point of damage per stage off every hex that hits, and raises defence.</summary>
[BoundToRuleModel(typeof(StagedArmorRuleModel))]
public sealed class StagedArmorRule : StagedEffectRule<StagedArmorRuleModel>
{
    private float _lastDefenseBonus;

    public StagedArmorRule(IPawnChassis chassis, StagedArmorRuleModel m)
        : base(chassis, m, new("Armor", ImpulseDefenseType.Physical, StagedEffectFlags.Positive)) =>
        Cancels += EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.ApplyArmor,
            Label("reduces damage taken"),
            default,
            chassis.Some(),
            ProcessAsReceiver_HitWithDamage,
            new CauseFilter(ImpulseCause.HexCast)
        );

    protected override void ApplyStage(int stage) =>
        AddBonus(
            CommonStat.DefensePower,
            MathF.Round(Constants.RageAttackBonusPerStage * stage),
            ref _lastDefenseBonus
        );

    private EncounterHit ProcessAsReceiver_HitWithDamage(EncounterHit hit, IHitPipeHandle handle)
    {
        var context = handle.Context;
        if (
            context.Protocol == ImpulseProtocol.Readonly
            || context.Sender.Matches(Chassis)
            || hit.Config.IgnoreArmor
            || !hit.Carries<DamageImpulse>()
            || Stage < 1
        )
            return hit;

        Play(AppResourceRepo.Audio.StagedArmorBlock, context.OriginTref);
        Show(AppResourceRepo.Prefabs.StagedArmorBlockFxi, new(context.OriginTref, Style, ScalingMode.Override, 1));
        for (var i = 0; i < hit.Payload.Count; i++)
        {
            if (hit.Payload[i] is DamageImpulse { DamageAmount: > 0 } damage)
                hit.Payload[i] = damage with { DamageAmount = MathF.Max(damage.DamageAmount - Stage, 1) };
        }

        hit.RefreshMetadata();
        return hit;
    }
}
