/*
 * Slows a pawn's mana regeneration by stage and sheds a stage each time the pawn finishes priming
 * a cast. HandleNewStage writes the stage's amounts to the mana and AI pause stats and remembers
 * them in two fields. The constructor subscribes OnPrimeOutro to the pawn's own cast event, and
 * that method sends the pawn an impulse worth minus one stage instead of writing the stat itself.
 * Dispose ends the subscription.
 */
namespace Vexar.Core.Encounter;

/// <summary>Slows the return of mana. Each attempt to cast shakes off a stage.</summary>
[BoundToRuleModel(typeof(StagedMuddleRuleModel))]
public sealed class StagedMuddleRule : StagedEffectRule<StagedMuddleRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Muddle;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.MuddleFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.MuddleCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsMuddle;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.MuddleInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.MuddleOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.MuddleDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Spiritual;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedMuddleRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedMuddleRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedMuddle.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedMuddle;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedMuddleFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedMuddleStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedMuddleStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedMuddleStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedMuddleStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectMuddle.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedMuddle.Some();

    /// <summary>
    /// OnPrimeOutro sends its impulse through this.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    // Made with the kind's other services, though the kind does not read it: the resolver fills it, so only the
    // compiler calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;
#pragma warning restore CS0414

    /// <summary>
    /// The amounts last applied to the two stats, kept apart so that each is replaced by its own
    /// successor.
    /// </summary>
    private float _lastManaRegenMalus;
    private float _lastAiPauseTimeBonus;

    /// <summary>
    /// Listens on this pawn's stats, so casts by others have no effect here. The subscription is
    /// kept in _cancels; losing it would leave no way to end it.
    /// </summary>
    public StagedMuddleRule(IPawnChassis chassis, StagedMuddleRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnPrimeOutro);

    public override void Dispose()
    {
        // Ends the subscription first, so that a cast finishing during teardown cannot call back
        // into the rule.
        _cancels.Clear();
        base.Dispose();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // The malus is the total for the new stage: if a stage took 0.1, stage 4 would pass 0.4
        // whatever the stage was before.
        AddMalus(CommonStat.ManaRegenInMulti, Constants.MuddleManaRegenMalusPerStage * stage, ref _lastManaRegenMalus);
        AddMalus(AiStat.AiPauseTimeMulti, Constants.MuddleAiPauseTimeBonusPerStage * stage, ref _lastAiPauseTimeBonus);
    }

    /// <summary>
    /// Runs when priming ends, so the stage is shed at that point of the cast and does not depend
    /// on what the hex does afterwards.
    /// </summary>
    private void OnPrimeOutro()
    {
        // With no progress there is nothing to shed, and no impulse is sent. Otherwise the pawn is
        // both source and target, with the rule as the cause. The request is marked as not
        // scalable so that it stays one whole stage, where a multiplier of 0.5 would have made it
        // half of one.
        if (Value.Progress > 0)
            _encounterRerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
                StatStagedAddImpulse.Default with
                {
                    TargetStat = StagedKey,
                    DeltaStage = -1,
                    IsScalable = false,
                    ClashMode = ClashMode.Ignore,
                }
            );
    }
}
