/*
 * Slows a pawn by an amount that grows with its entangle stage. The effect is stored under the
 * Root stat keys and draws its icon, prefabs, sounds and texts from the Root entries too.
 * HandleNewStage turns the new stage into one malus on move speed and remembers it in a field for
 * the next change, while GetDecayTime gives the base a different value while the pawn is moving.
 */
namespace Vexar.Core.Encounter;

/// <summary>Slows walking, and wears off faster for one who struggles on.</summary>
[BoundToRuleModel(typeof(StagedEntangleRuleModel))]
public sealed class StagedEntangleRule(IPawnChassis chassis, StagedEntangleRuleModel m)
    : StagedEffectRule<StagedEntangleRuleModel>(chassis, m)
{
    /// <summary>
    /// Code that reads, cures or adds to this effect must name StagedStat.Root, since no key here
    /// carries the name of the class.
    /// </summary>
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Root;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.RootFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.RootCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsRoot;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.RootInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.RootOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.RootDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    /// <summary>
    /// Marks the effect as harmful for code that sorts staged effects by their flags.
    /// </summary>
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedEntangleRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedEntangleRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedRoot.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedRoot;

    /// <summary>
    /// The fallback id covers a Root prefab whose id is not valid, so the getter does not hand on
    /// the bad id.
    /// </summary>
    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedRootFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedRootStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedRootStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedRootStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedRootStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectRoot.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedRoot.Some();

    /// <summary>
    /// The move speed malus now in force from this effect, which the next stage change has to take
    /// into account.
    /// </summary>
    private float _lastMoveSpeedMalus;

    protected override float GetDecayTime() =>
        IsMoving ? Constants.RootStageDecayMultiWhileMoving : base.GetDecayTime();

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // Computed from the full stage, so falling from 3 to 2 passes two stages' worth of malus
        // and not a change of minus one. At stage 0 the product is 0, which leaves no slowing from
        // this effect.
        AddMalus(CommonStat.MoveSpeedMulti, Constants.RootMoveSpeedMalusPerStage * stage, ref _lastMoveSpeedMalus);
    }
}
