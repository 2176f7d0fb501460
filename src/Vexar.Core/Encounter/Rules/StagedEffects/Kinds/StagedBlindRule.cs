/*
 * Lowers a pawn's accuracy and critical chance according to its blind stage. Most of the class
 * tells the StagedEffectRule base which stats, assets and texts to use. The effect itself lies in
 * HandleNewStage, which works out both maluses afresh from the new stage and keeps the last
 * amounts in two fields, so it needs no handler for hits or ticks.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lowers accuracy and the chance of a critical hit, in whole steps.</summary>
[BoundToRuleModel(typeof(StagedBlindRuleModel))]
public sealed class StagedBlindRule(IPawnChassis chassis, StagedBlindRuleModel m)
    : StagedEffectRule<StagedBlindRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Blind;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.BlindFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.BlindCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsBlind;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.BlindInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.BlindOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.BlindDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    /// <summary>
    /// The effect starts from zero, with the scale of its stages taken from the model.
    /// </summary>
    protected override StagedStatValue GetInitialStagedVal(StagedBlindRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedBlindRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedBlind.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedBlind;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedBlindFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedBlindStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedBlindStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedBlindStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedBlindStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectBlind.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedBlind.Some();

    /// <summary>
    /// Each stat needs a field of its own, since AddMalus uses it by ref to know what that stat was
    /// last given; sharing one would mix up the two amounts.
    /// </summary>
    private float _lastAccuracyMalus;
    private float _lastCritChanceMalus;

    /// <summary>
    /// Both maluses depend on the new stage alone, so rises and falls take the same path, and stage
    /// 0 gives a malus of 0.
    /// </summary>
    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // The total is rounded, not each stage. At 0.4 per stage, three stages would make 1.2 and
        // so 1, whereas rounding stage by stage would make 0. MathF.Round takes exact halves to
        // the even number: 2.5 gives 2 and 3.5 gives 4.
        AddMalus(
            CommonStat.Accuracy,
            MathF.Round(Constants.BlindAccuracyMalusPerStage * stage),
            ref _lastAccuracyMalus
        );
        AddMalus(
            CommonStat.CritChance,
            MathF.Round(Constants.BlindCritChanceMalusPerStage * stage),
            ref _lastCritChanceMalus
        );
    }
}
