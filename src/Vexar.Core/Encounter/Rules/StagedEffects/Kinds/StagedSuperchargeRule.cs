/*
 * Raises the pawn's passive hex charging and its mana regeneration in step with the supercharge
 * stage. The overrides supply the stats, assets and names of this kind to the inherited rule. On a
 * stage change, HandleNewStage reads the amounts for one stage from the game constants and passes
 * two new totals to AddBonus, with one field for each stat to carry the amount over. The kind also
 * places its effects at the top of the pawn's body and keeps its logging off.
 */
namespace Vexar.Core.Encounter;

/// <summary>Speeds up the return of mana and the charging of hexes.</summary>
[BoundToRuleModel(typeof(StagedSuperchargeRuleModel))]
public sealed class StagedSuperchargeRule(IPawnChassis chassis, StagedSuperchargeRuleModel m)
    : StagedEffectRule<StagedSuperchargeRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Supercharge;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.SuperchargeFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.SuperchargeCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsSupercharge;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.SuperchargeInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.SuperchargeOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.SuperchargeDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;
    public override StagedEffectFlags Flags => StagedEffectFlags.Positive;

    protected override StagedStatValue GetInitialStagedVal(StagedSuperchargeRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedSuperchargeRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedSupercharge.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedSupercharge;

    /// <summary>
    /// An id that is not valid gives way to the missing-asset id, so an absent prefab does not
    /// reach the caller as an invalid id.
    /// </summary>
    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedSuperchargeFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedSuperchargeStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedSuperchargeStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedSuperchargeStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedSuperchargeStageDown.Id;

    /// <summary>
    /// Wrapped in Some, so this kind always reports a keyword and the caller never gets an empty
    /// option from it.
    /// </summary>
    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectSupercharge.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedSupercharge.Some();

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    // Made with the kind's other services, though the kind does not read it: the resolver fills it, so only the
    // compiler calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;
#pragma warning restore CS0414

    private float _lastHexChargeBonus;
    private float _lastManaRegenBonus;

    /// <summary>
    /// Read from the anatomy at each call and not stored, so it follows whatever the anatomy gives
    /// as its top at that time.
    /// </summary>
    protected override ITref FxTref => Chassis.Anatomy.Top;

    /// <summary>
    /// Fixed at false, so code guarded by ShowLog stays quiet for this kind, whatever the base
    /// would answer.
    /// </summary>
    public override bool ShowLog => false;

    /// <summary>
    /// Each read asks the repository again, so one stage change takes two lookups.
    /// </summary>
    private GameConstantsManifest SuperchargeConstants => _contentRepo.GetTheOnly<GameConstantsManifest>();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // The total is for the whole stage: with 0.2 a stage, a rise from 1 to 2 passes 0.4, not
        // the 0.2 gained. At stage 0 both totals come to 0.
        AddBonus(
            CommonStat.HexChargePassiveInMulti,
            SuperchargeConstants.SuperchargeHexChargeBonusPerStage * stage,
            ref _lastHexChargeBonus
        );
        AddBonus(
            CommonStat.ManaRegenInMulti,
            SuperchargeConstants.SuperchargeManaRegenBonusPerStage * stage,
            ref _lastManaRegenBonus
        );
    }
}
