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
    // A pawn that is only being reckoned with is never drawn, so it gets no copy of the flames.
    protected override AppMaterial? Overlay =>
        Chassis.Mode == PawnMode.Normal ? AppResourceRepo.Materials.OverlayStagedBurn : null;

    protected override float GetTickDamage(float multiplier) =>
        Constants.BurnDamagePerSecond * EncounterClock.TickFrequency * multiplier;

    protected override DeathParams Death => Gib(AppResourceRepo.Prefabs.FxiGibBurn, AppResourceRepo.Audio.GibBurn);
}
