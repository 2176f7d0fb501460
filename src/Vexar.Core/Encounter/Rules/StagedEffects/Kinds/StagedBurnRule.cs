namespace Vexar.Core.Encounter;

/// <summary>Hurts quickly and wears off quickly.</summary>
[BoundToRuleModel(typeof(StagedBurnRuleModel))]
public sealed class StagedBurnRule(IPawnChassis chassis, StagedBurnRuleModel m)
    : StagedDamageOverTimeRule<StagedBurnRuleModel>(chassis, m, StagedStat.BurnDamageInMult)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Burn;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.BurnFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.BurnCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsBurn;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.BurnInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.BurnOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.BurnDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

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

    protected override float GetTickDamage(float multiplier) =>
        Constants.BurnDamagePerSecond * EncounterClock.TickFrequency * multiplier;

    protected override DeathParams Death => Gib(AppResourceRepo.Prefabs.FxiGibBurn, AppResourceRepo.Audio.GibBurn);
}
