/*
 * Turns the rage stage of a pawn into a bonus to attack power, a bonus to body scale and a body
 * tint. The overrides at the top tell the inherited rule which stats, icon, effects and sounds
 * belong to rage. When the stage changes, HandleNewStage works out both bonuses afresh from the
 * new stage, and the two private fields carry the amounts from one change to the next.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn stronger and larger.</summary>
[BoundToRuleModel(typeof(StagedRageRuleModel))]
public sealed class StagedRageRule(IPawnChassis chassis, StagedRageRuleModel m)
    : StagedEffectRule<StagedRageRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Rage;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.RageFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.RageCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsRage;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.RageInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.RageOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.RageDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Spiritual;

    protected override StagedStatValue GetInitialStagedVal(StagedRageRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedRageRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedRage.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedRage;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedRageFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedRageStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedRageStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedRageStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedRageStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectRage.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedRage.Some();

    /// <summary>
    /// Amount of the attack bonus at the last stage change; it goes to AddBonus by ref and belongs
    /// to that stat alone.
    /// </summary>
    private float _lastAttackBonus;
    private float _lastAnatomyScaleBonus;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // The product takes the whole stage, not the step: with 5 a stage, going from 2 to 3
        // passes 15, and falling to 0 passes 0. No cap applies here, unlike the scale below.
        AddBonus(CommonStat.AttackPower, Constants.RageAttackBonusPerStage * stage, ref _lastAttackBonus);
        // Growth stops at the cap: with 0.1 a stage and a cap of 0.25, stage 2 gives 0.2 and stage
        // 3 gives 0.25 rather than 0.3.
        AddBonus(
            CommonStat.AnatomyScale,
            MathF.Min(Constants.RageAnatomyScaleBonusPerStage * stage, Constants.RageAnatomyScaleBonusMax),
            ref _lastAnatomyScaleBonus
        );
        Tint(body => body.AnimRageLerp, stage);
    }
}
