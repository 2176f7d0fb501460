/*
 * Turns the enlighten stage of one pawn into extra accuracy and a better chance of critical hits.
 * The overridden properties and getters give the shared staged-effect base its stat keys, starting
 * values, icon, effects and sounds, while HandleNewStage does the work when the stage changes. It
 * computes both bonuses from the new stage alone and keeps the amounts last given in two fields,
 * so that a later stage replaces an earlier bonus.
 */
namespace Vexar.Core.Encounter;

/// <summary>Raises accuracy and the chance of a critical hit.</summary>
[BoundToRuleModel(typeof(StagedEnlightenRuleModel))]
public sealed class StagedEnlightenRule(IPawnChassis chassis, StagedEnlightenRuleModel m)
    : StagedEffectRule<StagedEnlightenRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Enlighten;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.EnlightenFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.EnlightenCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsEnlighten;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.EnlightenInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.EnlightenOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.EnlightenDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Spiritual;

    /// <summary>
    /// Both leading values start at zero, so the pawn begins with none of the effect; only the
    /// stage scale comes from the model.
    /// </summary>
    protected override StagedStatValue GetInitialStagedVal(StagedEnlightenRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedEnlightenRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedEnlighten.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedEnlighten;

    /// <summary>
    /// A prefab id that is not valid is swapped for the MissingAssetId one, here and in the two
    /// getters below, so a prefab that is absent still leaves an id to use.
    /// </summary>
    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedEnlightenFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedEnlightenStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedEnlightenStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedEnlightenStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedEnlightenStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectEnlighten.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedEnlighten.Some();

    /// <summary>
    /// What this effect last put into each stat. Each stat needs its own field, since the two
    /// amounts differ.
    /// </summary>
    private float _lastAccuracyBonus;
    private float _lastCritChanceBonus;

    // A small halo just above the head.
    protected override ITref FxTref =>
        new WrapTref(
            Chassis.Anatomy.Top,
            new Vector3(0, 0.2f, 0),
            default,
            Quaternion.Identity,
            default,
            Vector3.Zero,
            new Vector3(0.5f).Some()
        );

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // The amount is the whole bonus for the stage, not the step from the old one. If a stage
        // were worth 5, going from 2 to 3 would pass 15 while the field still held 10, and a
        // return to stage 0 would pass 0.
        AddBonus(CommonStat.Accuracy, Constants.EnlightenAccuracyBonusPerStage * stage, ref _lastAccuracyBonus);
        AddBonus(CommonStat.CritChance, Constants.EnlightenCritChanceBonusPerStage * stage, ref _lastCritChanceBonus);
    }
}
