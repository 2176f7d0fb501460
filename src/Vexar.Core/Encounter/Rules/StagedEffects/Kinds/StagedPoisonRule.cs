/*
 * Damages a pawn in two ways: a trickle on every clock tick in proportion to the stage, and a
 * burst when the stage rises, in proportion to its square. HandleClockTick and HandleNewStage both
 * send whole points only and share _carryOverDamage, where each leaves its fraction for whichever
 * runs next. Both also scale by DamageMulti, which reads a stat that the constructor creates.
 */
namespace Vexar.Core.Encounter;

/// <summary>Hurts slowly, and with a burst at each new stage that grows with the square of the stage.</summary>
[BoundToRuleModel(typeof(StagedPoisonRuleModel))]
public sealed class StagedPoisonRule : StagedEffectRule<StagedPoisonRuleModel>
{
    /// <summary>
    /// Creates the multiplier at one, so poison does its plain damage until something changes the
    /// stat. It has to exist before the first tick or burst reads it.
    /// </summary>
    public StagedPoisonRule(IPawnChassis chassis, StagedPoisonRuleModel m)
        : base(chassis, m) => chassis.Stats.Create(StagedStat.PoisonDamageInMult, MultiplierStatValue.One);

    /// <summary>
    /// Read from the stat at each use, so a change to the multiplier counts from the next tick or
    /// burst.
    /// </summary>
    private float DamageMulti => Chassis.Multiplier(StagedStat.PoisonDamageInMult).Total;

    public override StatKey<StagedStatValue> StagedKey => StagedStat.Poison;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.PoisonFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.PoisonCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsPoison;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.PoisonInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.PoisonOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.PoisonDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedPoisonRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedPoisonRuleModel m) => new(m.DefenseVs);

    // The fraction of a point that a tick leaves over waits for the next one.
    private float _carryOverDamage;

    /// <summary>
    /// Deals the trickle and returns the staged value as it came, so the tick itself does not alter
    /// the stage.
    /// </summary>
    protected override StagedStatValue HandleClockTick(StagedStatValue v)
    {
        // A dead pawn takes no more damage, and its carried fraction stays as it is.
        if (Chassis.IsKnownDead)
            return v;
        // TickFrequency turns the rate per second into the share of one tick. At stage 0 that
        // share is zero, and only the old fraction remains.
        var total =
            _carryOverDamage + (Constants.PoisonDamagePerSecond * EncounterClock.TickFrequency * DamageMulti) * v.Stage;
        // With 0.7 carried over and 0.6 from this tick, the total is 1.3: one point is dealt and
        // 0.3 is kept. Without the carry, ticks worth less than a point would never hurt.
        _carryOverDamage = total % 1;
        // Sends nothing until a whole point has built up.
        if (MathF.Floor(total) is >= 1 and var damage)
            SendToSelf(Damage(damage, Gib(AppResourceRepo.Prefabs.FxiGibPoison, AppResourceRepo.Audio.GibPoison)));
        return v;
    }

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedPoison.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedPoison;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedPoisonFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedPoisonStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedPoisonStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedPoisonStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedPoisonStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectPoison.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedPoison.Some();

    protected override AppMaterial? Overlay => AppResourceRepo.Materials.OverlayStagedPoison;

    public override bool ShowLog => false;

    protected override void HandleNewStage(ValChange<int> change)
    {
        var stage = change.New;
        // Only a rise bursts, and nothing else is shown for a fall here.
        if (stage <= change.Old || stage < 1)
            return;
        {
            // The square uses the stage reached, and one call gives one burst. At 2 a stage and a
            // multiplier of 1, going from 1 to 3 deals 2 * 9 = 18, without a separate burst for
            // stage 2.
            var total = _carryOverDamage + Constants.PoisonBurstDamagePerStage * DamageMulti * stage * stage;
            var burst = MathF.Floor(total);
            // Stored before the damage is sent, so anything that the damage sets off already finds
            // the fraction that is left.
            _carryOverDamage = total - burst;
            // The burst grows on screen by a tenth a stage, so stage 3 is shown at 1.3 times the
            // size, though its damage grows with the square.
            Show(
                AppResourceRepo.Prefabs.StagedPoisonBurstFxi,
                new(FxTref, Style, ScalingMode.Multiply, 1 + 0.1f * stage)
            );
            SendToSelf(Damage(burst, DeathParams.Default));
        }

        base.HandleNewStage(change);
    }
}
