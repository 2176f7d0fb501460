/*
 * Makes a pawn harder to hit by stage and takes a stage away whenever a hostile hit lands on it.
 * HandleNewStage rewrites the pawn's evasion in two shares, adds to its graze multiplier and tints
 * the body; three fields hold what was last given, so that each share can be replaced. The
 * constructor registers ProcessHitAsReceiver, which lowers the stage stat but does not touch the
 * hit.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn hard to hit. Each hostile hit that lands costs a stage.</summary>
[BoundToRuleModel(typeof(StagedInvisibleRuleModel))]
public sealed class StagedInvisibleRule : StagedEffectRule<StagedInvisibleRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Invisible;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.InvisibleFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.InvisibleCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsInvisible;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.InvisibleInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.InvisibleOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.InvisibleDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Positive;

    protected override StagedStatValue GetInitialStagedVal(StagedInvisibleRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedInvisibleRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedInvisible.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedInvisible;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedInvisibleFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedInvisibleStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedInvisibleStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedInvisibleStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedInvisibleStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectInvisible.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedInvisible.Some();

    /// <summary>
    /// Evasion takes two amounts in different add modes, so each has its own field. Mixing them up
    /// would leave a remainder in the stat after the effect ends.
    /// </summary>
    private float _lastEvasionBonus;
    private float _lastEvasionAdd;
    private float _lastGrazeInMultiAdd;

    /// <summary>
    /// At stage 3 this gives 0.15 on the graze multiplier.
    /// </summary>
    private const float GrazeBonusPerStage = 0.05f;

    /// <summary>
    /// Only the receiver is set, so hits the pawn deals to others do not cost it a stage. The
    /// FinalUse priority matters because the handler reads whether the hit was cancelled or
    /// avoided, which other handlers may still decide before then.
    /// </summary>
    public StagedInvisibleRule(IPawnChassis chassis, StagedInvisibleRuleModel m)
        : base(chassis, m) =>
        _cancels += EncounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            Label("loses invisibility on hit"),
            default,
            chassis.Some(),
            ProcessHitAsReceiver
        );

    /// <summary>
    /// Works from the new stage alone, so it serves rises, falls and a drop to zero alike.
    /// </summary>
    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // Both shares of evasion are worked out first and written once, so that the stat changes once a stage.
        if (Chassis.Stats.Get(CommonStat.Evasion, out var evasion))
        {
            // Each ChangeDelta swaps the amount given last for the new one and reports it through
            // the out argument. The field can be both input and output, as its old value is read
            // before the call writes it. The second call works on the result of the first; only
            // its flat share is rounded, so at 1.5 a stage, stage 1 adds 2 and stage 3 adds 4
            // (from 4.5, halves going to even).
            evasion = evasion
                .ChangeDelta(
                    _lastEvasionBonus,
                    Constants.InvisibleEvasionBonusPerStage * stage,
                    StatAddMode.AddBonus,
                    out _lastEvasionBonus
                )
                .ChangeDelta(
                    _lastEvasionAdd,
                    MathF.Round(Constants.InvisibleEvasionAddPerStage * stage),
                    StatAddMode.AddPostMult,
                    out _lastEvasionAdd
                );
            // The chained calls change only the local value, so without this write the stat would
            // stay as it was while the fields claimed otherwise.
            Chassis.Stats.Set(CommonStat.Evasion, evasion);
        }
        // Stands outside the check above, so a pawn with no evasion stat still gets the graze
        // bonus and the tint.
        AddBonus(CommonStat.GrazeHitInMulti, GrazeBonusPerStage * stage, ref _lastGrazeInMultiAdd);
        Tint(body => body.AnimInvisibilityLerp, stage);
    }

    // A hostile hit that lands gives the pawn away by a stage; the hit itself goes on as it came.
    public EncounterHit ProcessHitAsReceiver(EncounterHit hit, IHitPipeHandle handle)
    {
        // All three conditions must hold. A cancelled hit, an avoided one or a friendly one costs
        // nothing.
        if (hit is not { IsCancelled: false, WasAvoided: false, Config.IsHostile: true })
            return hit;
        // The check for a stage above zero keeps the stage from going negative when the pawn is
        // not invisible.
        if (TryGetValue(out var value, "failed to resolve stat @ {0}") && value.Stage > 0)
            Chassis.Stats.Set(StagedKey, value.GetWithStageDelta(-1));
        return hit;
    }
}
