/*
 * Weakens the pawn as its wet stage rises: poise comes back more slowly, stagger and shock damage
 * grow, and the tap health multiplier of frozen solid goes up. HandleNewStage works out each total
 * from the new stage and gives it to AddMalus or AddBonus with the field that belongs to that
 * stat, then tints the body. The shock multiplier is created and read by StagedShockRule, so the
 * two rules meet in that stat and not by calling each other.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn easier to stagger and to shock.</summary>
[BoundToRuleModel(typeof(StagedWetRuleModel))]
public sealed class StagedWetRule : StagedEffectRule<StagedWetRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Wet;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.WetFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.WetCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsWet;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.WetInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.WetOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.WetDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedWetRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedWetRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedWet.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedWet;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedWetFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedWetStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedWetStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedWetStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedWetStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectWet.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedWet.Some();

    private float _lastPoiseRegenMalus;
    /// <summary>
    /// Despite its name, this holds the amount of the stagger bonus at the last change, not a
    /// multiplier; it pairs with StaggerInMulti below.
    /// </summary>
    private float _poiseDamageInMulti;
    private float _lastShockDamageInBonus;
    private float _lastFrozenSolidTapHealthBonus;

    public StagedWetRule(IPawnChassis chassis, StagedWetRuleModel m)
        : base(chassis, m)
    {
        // Zero matches stage 0, where each product in HandleNewStage comes to zero.
        _lastPoiseRegenMalus = 0;
        _poiseDamageInMulti = 0;
        _lastShockDamageInBonus = 0;
        _lastFrozenSolidTapHealthBonus = 0;
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var (constants, stage) = (Constants, change.New);
        // With 0.25 a stage, stage 2 passes a malus of 0.5 here, and the next call passes 0.5 as a
        // bonus. Both use one constant, so tuning it moves regeneration and stagger together.
        AddMalus(CommonStat.PoiseRegenInMulti, constants.WetPoiseRegenMalusPerStage * stage, ref _lastPoiseRegenMalus);
        // Stagger taken grows by the same share as poise regeneration shrinks.
        AddBonus(CommonStat.StaggerInMulti, constants.WetPoiseRegenMalusPerStage * stage, ref _poiseDamageInMulti);
        // StagedShockRule multiplies its damage by the total of this stat, so the bonus counts
        // only when a shock is dealt, at the wetness of that moment.
        AddBonus(
            StagedStat.ShockDamageInMult,
            constants.WetShockDamageInBonusPerStage * stage,
            ref _lastShockDamageInBonus
        );
        AddBonus(
            StagedStat.FreezeFrozenSolidTapHealthMult,
            constants.WetFrozenSolidTapHealthBonusPerStage * stage,
            ref _lastFrozenSolidTapHealthBonus
        );
        Tint(body => body.AnimWetLerp, stage);
    }
}
