namespace Vexar.Core.Encounter;

/// <summary>Hurts slowly, and with a burst at each new stage that grows with the square of the stage.</summary>
[BoundToRuleModel(typeof(StagedPoisonRuleModel))]
public sealed class StagedPoisonRule(IPawnChassis chassis, StagedPoisonRuleModel m)
    : StagedDamageOverTimeRule<StagedPoisonRuleModel>(chassis, m, StagedStat.PoisonDamageInMult)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Poison;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.PoisonFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.PoisonCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsPoison;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.PoisonInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.PoisonOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.PoisonDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override AppMaterial? Overlay => AppResourceRepo.Materials.OverlayStagedPoison;

    public override bool ShowLog => false;

    protected override float GetTickDamage(float multiplier) =>
        Constants.PoisonDamagePerSecond * EncounterClock.TickFrequency * multiplier;

    protected override DeathParams Death => Gib(AppResourceRepo.Prefabs.FxiGibPoison, AppResourceRepo.Audio.GibPoison);

    protected override void HandleNewStage(ValChange<int> change)
    {
        var stage = change.New;
        if (stage > change.Old)
        {
            var burst = TakeWholePoints(Constants.PoisonBurstDamagePerStage * DamageMulti * stage * stage);
            Show(
                AppResourceRepo.Prefabs.StagedPoisonBurstFxi,
                new(FxTref, Style, ScalingMode.Multiply, 1 + 0.1f * stage)
            );
            SendToSelf(Damage(burst, DeathParams.Default));
        }

        base.HandleNewStage(change);
    }
}
