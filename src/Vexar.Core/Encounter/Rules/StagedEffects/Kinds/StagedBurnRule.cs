namespace Vexar.Core.Encounter;

/// <summary>Hurts quickly and wears off quickly.</summary>
[BoundToRuleModel(typeof(StagedBurnRuleModel))]
public sealed class StagedBurnRule(IPawnChassis chassis, StagedBurnRuleModel m)
    : StagedDamageOverTimeRule<StagedBurnRuleModel>(
        chassis,
        m,
        new("Burn", ImpulseDefenseType.Elemental, StagedEffectFlags.Negative),
        StagedStat.BurnDamageInMult
    )
{
    protected override AppMaterial? Overlay => AppResourceRepo.Materials.OverlayStagedBurn;

    protected override float DamagePerTick => Constants.BurnDamagePerSecond * EncounterClock.TickFrequency;

    protected override DeathParams Death => Gib(AppResourceRepo.Prefabs.FxiGibBurn, AppResourceRepo.Audio.GibBurn);
}
