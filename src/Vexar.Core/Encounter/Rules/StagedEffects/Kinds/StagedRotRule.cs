/*
 * Strikes the pawn with a payload when its stage rises, and again when a timer runs out while the
 * stage is at least 1. FrameTick advances the timer and HandleNewStage watches for rises; both go
 * through DoPayload, which sets the timer back to zero and sends the hit to the pawn itself. A
 * timed payload then lowers the stage by one, while the payload of a rise costs nothing. The stats
 * and assets go by the dysentery names, so those are the ones to search for.
 */
namespace Vexar.Core.Encounter;

/// <summary>Releases a payload on the pawn at each new stage, and again at intervals, each of which uses up a stage.</summary>
[BoundToRuleModel(typeof(StagedRotRuleModel))]
public sealed class StagedRotRule : StagedEffectRule<StagedRotRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Dysentery;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.DysenteryFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.DysenteryCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsDysentery;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.DysenteryInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.DysenteryOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.DysenteryDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedRotRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedRotRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedDysentery.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedDysentery;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedDysenteryFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedDysenteryStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedDysenteryStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedDysenteryStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedDysenteryStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectDysentery.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedDysentery.Some();

    private float _timeSinceLastDelivery;
    /// <summary>
    /// Holds an interval, not a rate: the timer has to pass this value, so a larger number means
    /// rarer payloads. It is in the same unit as tickScale.
    /// </summary>
    private readonly float _frequency;

    public StagedRotRule(IPawnChassis chassis, StagedRotRuleModel m)
        : base(chassis, m)
    {
        _timeSinceLastDelivery = 0;
        _frequency = Constants.DysenteryFrequency;
    }

    public override void FrameTick(float tickScale)
    {
        if (Chassis.IsKnownDead || !TryGetValue(out var value, "failed to resolve stat @ {0}"))
            return;

        // The timer runs at stage 0 too; a rise's own payload sets it back.
        _timeSinceLastDelivery += tickScale;
        // The comparison is strict: with an interval of 3, a timer at exactly 3 still waits. The
        // timer keeps its value on this return, so the wait goes on from there.
        if (value.Stage < 1 || _timeSinceLastDelivery <= _frequency)
            return;

        // The payload goes first, with the stage before the drop: at stage 3 it is scaled by 3 and
        // the stage then becomes 2. That drop is not a rise, so HandleNewStage sends no second
        // payload for it.
        DoPayload(value.Stage);
        Chassis.Stats.Set(StagedKey, value.GetWithStageDelta(-1));
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        // A jump from 1 to 3 sends one payload scaled by 3, not one for each stage gained.
        if (change.New > change.Old)
            DoPayload(change.New);
    }

    public void DoPayload(int dysenteryStage)
    {
        var stage = dysenteryStage;
        // Set to zero rather than reduced by the interval, so time past the mark is dropped and
        // the next wait is a full one.
        _timeSinceLastDelivery = 0;
        Show(
            AppResourceRepo.Prefabs.StagedDysenteryBurstFxi,
            new(Chassis.Anatomy.Floor, HexStyle.Default, ScalingMode.Multiply, 1)
        );
        Play(AppResourceRepo.Audio.StagedDysenterySpawn, Chassis.Anatomy.CenterOfMass);
        EncounterWorld.BoardSpace.GetBsVals(
            Chassis.Position,
            Chassis.Stats.Get(CommonStat.BoardTransform),
            out var cell,
            out var face,
            out var chunkId
        );
        // The pawn is both source and target. The hit carries the board place looked up just above
        // and the style of this effect, while the burst uses the default style.
        var context = EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule) with
        {
            OriginBoardPos = cell,
            BoardFace = face,
            ChunkId = chunkId,
            Style = Style,
        };
        var basePayload = Constants.DysenteryPayload;
        if (ShowLog)
            Log.Info(
                $"{GetType().Name}::{nameof(DoPayload)} "
                    + string.Format("scale: {0} ", stage)
                    + "basePayload: "
                    + string.Join(", ", basePayload.Select(impulse => impulse.ToString()))
            );
        EncounterRerariri.Do(context, new EncounterHit(HitConfig.HostileUnavoidable, Scaled(basePayload, stage)));
    }
}
