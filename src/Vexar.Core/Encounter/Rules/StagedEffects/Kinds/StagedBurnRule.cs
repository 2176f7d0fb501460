/*
 * Deals damage over time in whole points, according to the burn stage. On each clock tick
 * HandleClockTick adds the tick's damage to the fraction left from earlier ticks, sends the whole
 * points to the pawn itself and keeps the rest. The constructor creates the damage multiplier that
 * this sum reads, and the remaining overrides supply the StagedEffectRule base with stats, assets
 * and texts.
 */
namespace Vexar.Core.Encounter;

/// <summary>Hurts quickly and wears off quickly.</summary>
[BoundToRuleModel(typeof(StagedBurnRuleModel))]
public sealed class StagedBurnRule : StagedEffectRule<StagedBurnRuleModel>
{
    /// <summary>
    /// DamageMulti reads this stat on each living tick, so it has to exist before the first one.
    /// Starting at one leaves the damage as it is.
    /// </summary>
    public StagedBurnRule(IPawnChassis chassis, StagedBurnRuleModel m)
        : base(chassis, m) => chassis.Stats.Create(StagedStat.BurnDamageInMult, MultiplierStatValue.One);

    /// <summary>
    /// Looked up at each use, so a change to the multiplier counts from the next tick on.
    /// </summary>
    private float DamageMulti => Chassis.Multiplier(StagedStat.BurnDamageInMult).Total;

    public override StatKey<StagedStatValue> StagedKey => StagedStat.Burn;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.BurnFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.BurnCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsBurn;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.BurnInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.BurnOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.BurnDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedBurnRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedBurnRuleModel m) => new(m.DefenseVs);

    // The fraction of a point that a tick leaves over waits for the next one.
    private float _carryOverDamage;

    /// <summary>
    /// Returns the value as it came: dealing damage uses up neither power nor stages.
    /// </summary>
    protected override StagedStatValue HandleClockTick(StagedStatValue v)
    {
        // A dead pawn takes no more burn damage, and its carried fraction stays as it is.
        if (Chassis.IsKnownDead)
            return v;
        // If a stage were worth 0.3 per tick, stage 2 would add 0.6: the first tick deals nothing
        // and carries 0.6, the second reaches 1.2, deals 1 and carries about 0.2. At stage 0
        // nothing is added and the carried fraction stays.
        var total =
            _carryOverDamage + (Constants.BurnDamagePerSecond * EncounterClock.TickFrequency * DamageMulti) * v.Stage;
        // Must match the Floor below: the fraction is kept and the whole part is dealt, so no
        // damage is lost or counted twice.
        _carryOverDamage = total % 1;
        // Without a whole point no impulse is sent, which spares the pawn hits of zero damage.
        if (MathF.Floor(total) is >= 1 and var damage)
            SendToSelf(Damage(damage, Gib(AppResourceRepo.Prefabs.FxiGibBurn, AppResourceRepo.Audio.GibBurn)));
        return v;
    }

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedBurn.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedBurn;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedBurnFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedBurnStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedBurnStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedBurnStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedBurnStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectBurn.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedBurn.Some();

    // A pawn that is only being reckoned with is never drawn, so it gets no copy of the flames.
    protected override AppMaterial? Overlay =>
        Chassis.Mode == PawnMode.Normal ? AppResourceRepo.Materials.OverlayStagedBurn : null;
}
