/*
 * Speeds up a pawn's movement and casting by stage, and lets it trade a stage for an instant
 * arrival. HandleNewStage sets the two speed bonuses and the look of the body from the new stage.
 * The constructor also registers a handler for double-move impulses received by the pawn: when
 * there is a stage to spend, a goal not yet reached and a move that IsHeading finds to point at
 * that goal, the handler lowers the stage, puts the pawn at the goal and marks the impulse
 * applied. Otherwise it hands the impulse back unchanged. Dispose drops the registration.
 */
namespace Vexar.Core.Encounter;

/// <summary>Speeds up moving and casting. Asking twice for the same move spends a stage to arrive at once.</summary>
[BoundToRuleModel(typeof(StagedHasteRuleModel))]
public sealed class StagedHasteRule : StagedEffectRule<StagedHasteRuleModel>
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Haste;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.HasteFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.HasteCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsHaste;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.HasteInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.HasteOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.HasteDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Physical;
    public override StagedEffectFlags Flags => StagedEffectFlags.Positive;

    protected override StagedStatValue GetInitialStagedVal(StagedHasteRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedHasteRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedHaste.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedHaste;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedHasteFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedHasteStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedHasteStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedHasteStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedHasteStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectHaste.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedHaste.Some();

    /// <summary>
    /// The constructor body already uses this to register its handler, so it has to be filled in
    /// before that body runs; the null here only quiets the compiler.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    /// <summary>
    /// The move and cast bonuses last given, one field for each stat, from which the next stage
    /// change starts.
    /// </summary>
    private float _lastMoveBonus;
    private float _lastCastBonus;

    /// <summary>
    /// Registered at the Start priority, for impulses that this pawn receives. The handle goes into
    /// _cancels, which Dispose clears.
    /// </summary>
    public StagedHasteRule(IPawnChassis chassis, StagedHasteRuleModel m)
        : base(chassis, m) =>
        _cancels += _encounterRerariri.RegisterProcessAsReceiver<DoubleMoveImpulse>(
            ImpulsePriority.Start,
            Label("accelerates movement"),
            chassis,
            ProcessAsReceiver_DoubleMove
        );

    public override void Dispose()
    {
        // Done before the base is disposed, so that no double move can reach a rule that is half
        // torn down.
        _cancels.Clear();
        base.Dispose();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // Both bonuses are full amounts for the new stage, so losing a stage to a rush lowers them
        // by the same path as any other loss.
        AddBonus(CommonStat.MoveSpeedMulti, Constants.HasteMoveSpeedBonusPerStage * stage, ref _lastMoveBonus);
        AddBonus(CommonStat.CastSpeedMulti, Constants.HasteCastSpeedBonusPerStage * stage, ref _lastCastBonus);
        // A tenth a stage, with no ceiling: a pawn hastened past ten stages looks faster still.
        Chassis.Anatomy.ForeachZaz(body => body.HasteScaleLerp.Set(stage / 10f, Timing.NormalEase.Some<ILerp>()));
    }

    /// <summary>
    /// All refusals come before the first write, so a rejected double move costs no stage and
    /// leaves the position alone.
    /// </summary>
    private IEncounterImpulse ProcessAsReceiver_DoubleMove(DoubleMoveImpulse imp, IImpulsePipeHandle handle)
    {
        // At least one whole stage is needed, since one is spent below; stage 1 is enough and
        // falls to 0.
        if (!TryGetValue(out var haste, "failed to resolve stat @ {0}") || haste.Stage < 1)
            return imp;
        // A pawn without a drive goal, or already at it, has nowhere to rush to and keeps its
        // stage.
        if (!Chassis.Stats.Get(RuntimeStat.DriveGoal, out var drive) || drive.DrivingState.IsAtGoal)
            return imp;
        // Stops a double press in one direction from finishing a move that leads in another.
        if (!IsHeading(imp.Move, drive.DrivingState.DeltaToGoalWs))
            return imp;

        // Lowers the stage by exactly one, however far the goal is.
        Chassis.Stats.Set(StagedKey, haste.GetWithStageDelta(-1));
        // The drive as it was before the stage fell; the driver itself finds the pawn at its goal.
        Chassis.Stats.Set(RuntimeStat.DriveGoal, drive);
        // Has to be read before the position is set, as it is the only record of where the streak
        // begins.
        var start = Chassis.Anatomy.CenterOfMass.Position;
        Chassis.Position = drive.DrivingState.GoalPosWs;
        // Read again after the move rather than taken from the goal, because the goal is where the
        // pawn's position goes and the marks are drawn at its centre of mass.
        var end = Chassis.Anatomy.CenterOfMass.Position;

        var scale = Chassis.Stats.Get(CommonStat.AnatomyScale, FloatStatValue.One).Total;
        // The streak is turned along the path and stretched on z to its length: a rush from (0, 0,
        // 0) to (0, 0, 3) gets the scale (1, 1, 3).
        StaticTref streak = new(start, Quaternion.Facing(end - start), new Vector3(1, 1, Vector3.Distance(start, end)));
        // Both marks are played as free effects, not as the fight's own.
        if (IsSeen)
        {
            _fxFactory.Do(
                AppResourceRepo.Prefabs.FxiHasteRush.Id,
                new ImpulseFx.Model(streak, Style, ScalingMode.Multiply, scale)
            );
            _fxFactory.Do(
                AppResourceRepo.Prefabs.FxiPuffUi.Id,
                new ImpulseFx.Model(new StaticTref(end), Style, ScalingMode.Multiply, scale)
            );
        }
        // Returns a copy of the impulse with its state changed, which tells later code that the
        // double move has been used.
        return imp with { Applied = ImpApplyState.Applied };
    }

    /// <summary>
    /// Compares the asked direction with the way to the goal. The goal offset is in world space
    /// while a move is relative to the board, so the offset is first turned into the local space of
    /// the chunk and face the pawn stands on.
    /// </summary>
    private bool IsHeading(BoardMoveDir move, Vector3 delta)
    {
        // Without a place on the board or its chunk there is nothing to compare against, and the
        // move is let through.
        if (
            !Chassis.Stats.Get(CommonStat.BoardTransform, out var place)
            || !_encounterWorld.BoardSpace.TryGetChunk(place.ChunkId, out var chunk)
        )
            return true;

        var local = chunk.InverseTransformDirection(delta, place.Face);
        var isMatch = move.MatchesLocalDir(local);
        // The entry carries the name of the calling handler, so search the log for that and not
        // for IsHeading.
        Log.Info(
            $"{GetType().Name}::{nameof(ProcessAsReceiver_DoubleMove)} "
                + string.Format("driveDelta: {0}, ", delta)
                + string.Format("localDelta: {0}, ", local)
                + string.Format("isMatch: {0}", isMatch)
        );
        return isMatch;
    }
}
