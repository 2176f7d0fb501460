/*
 * Lowers a pawn's attack power and passive hex charging according to its despair stage, and tints
 * its body to match. The StagedEffectRule base gets its stats, assets and texts from the
 * overrides. HandleNewStage does the rest: it derives both maluses and the tint from the new
 * stage, with one field per malus to remember the amount last given.
 */
namespace Vexar.Core.Encounter;

/// <summary>Weakens a pawn's attacks and slows the charging of its hexes.</summary>
[BoundToRuleModel(typeof(StagedDespairRuleModel))]
public sealed class StagedDespairRule(IPawnChassis chassis, StagedDespairRuleModel m)
    : StagedEffectRule<StagedDespairRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Despair;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.DespairFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.DespairCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsDespair;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.DespairInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.DespairOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.DespairDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Spiritual;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    /// <summary>
    /// Starts from zero, so the pawn is not weakened until the effect is added; the model supplies
    /// the stage scale.
    /// </summary>
    protected override StagedStatValue GetInitialStagedVal(StagedDespairRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedDespairRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedDespair.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedDespair;

    /// <summary>
    /// Falls back to the MissingAssetId of the same kind when the asset's id is not valid, as do
    /// the two methods after it.
    /// </summary>
    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedDespairFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedDespairStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedDespairStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedDespairStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedDespairStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectDespair.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedDespair.Some();

    /// <summary>
    /// Amount last passed for attack power. AddMalus takes it by ref, so nothing else should write
    /// to it.
    /// </summary>
    private float _lastAttackMalus;
    private float _lastHexChargeMalus;

    /// <summary>
    /// Works from the stage reached, not the distance moved: going from 3 to 1 asks for one stage's
    /// malus, the same as going from 0 to 1.
    /// </summary>
    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // Neither malus is rounded, so fractions per stage take effect in full: 0.5 per stage
        // would give 1.5 at stage 3.
        AddMalus(CommonStat.AttackPower, Constants.DespairAttackMalusPerStage * stage, ref _lastAttackMalus);
        AddMalus(
            CommonStat.HexChargePassiveInMulti,
            Constants.DespairHexChargeMalusPerStage * stage,
            ref _lastHexChargeMalus
        );
        // Called for stage 0 as well, so the tint follows the effect down when it ends.
        Tint(body => body.AnimDespairLerp, stage);
    }
}
