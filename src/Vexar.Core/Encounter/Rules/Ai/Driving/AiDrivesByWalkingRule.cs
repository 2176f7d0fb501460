/*
 * Moves a pawn toward a goal that is kept in its DriveGoal stat rather than in a field. Drive and
 * stop impulses reach the handlers registered by the constructor, and these go through SetDrive,
 * which writes the goal with fresh driving and facing states. FixedTick then reads the stat, lets
 * the goal propose a position, moves the pawn, updates the walk animation and writes the new
 * states back. DrawGizmos only reads the same stat. The constructor must create that stat, because
 * SetDrive refuses to work without it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Walks a pawn, the player's too, to wherever it is told to drive.</summary>
[BoundToRuleModel(typeof(AiDrivesByWalkingRuleModel))]
public sealed partial class AiDrivesByWalkingRule
    : PawnRuleController<AiDrivesByWalkingRuleModel>,
        IFixedTickingRule,
        IGizmoDrawingRule
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private const float FacingTolerance = 5;
    private const float GoalMarkRadius = 0.25f;

    /// <summary>How long a debug line of the walk stays drawn.</summary>
    public const float DebugLineTime = 1 / 30f;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _world = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    public AiDrivesByWalkingRule(IPawnChassis chassis, AiDrivesByWalkingRuleModel m)
        : base(chassis, m)
    {
        var stats = chassis.Stats;
        // Starts from the model's MaxSpeed, so the combined total in Speed is a speed in itself
        // and not a factor to apply to one.
        stats.Create(CommonStat.MoveSpeedMulti, new MultiplierStatValue(m.MaxSpeed));
        stats.Create(RuntimeStat.DriveGoal, DrivingGoalStatValue.Empty);
        stats.Create(CommonStat.UseDefaultStepAudio, PreventionSetStatValue.Allowed);
        stats.Create(CommonStat.UseDefaultStepFx, PreventionSetStatValue.Allowed);
        stats.Create(CommonStat.CanMove, PreventionSetStatValue.Allowed);
        stats.Create(CommonStat.StepForce, new FloatStatValue(m.StepForce));
        // Puts the body where the board says it stands. A pawn without a board place, or whose
        // chunk is not found, keeps the position it has.
        if (
            stats.Get(CommonStat.BoardTransform, out var place)
            && _world.BoardSpace.TryGetChunk(place.ChunkId, out var chunk)
        )
            chassis.Position = chunk.ToWs(place.Pos);

        // Registered after the stats are created, since an order that came earlier would find no
        // DriveGoal stat.
        Obey<DriveToTrefImpulse>("starts drive", ApplyAsReceiver_DriveToTref);
        Obey<DriveToBoardPosImpulse>("starts drive", ApplyAsReceiver_DriveToBoardPos);
        Obey<DriveStopImpulse>("stops drive", ApplyAsReceiver_DriveStop);
        WatchBody();
    }

    /// <summary>An offset of the pawn's body in world space, read in the space it names.</summary>
    public Vector3 SolveOffset(BoardOffsetStatValue offset)
    {
        var (v, space) = offset;
        // Null when the pawn has no board place or its chunk is not found; the two board spaces
        // below then fall back to plain ones.
        var chunk =
            Chassis.Stats.Get(CommonStat.BoardTransform, out var place)
            && _world.BoardSpace.TryGetChunk(place.ChunkId, out var found)
                ? found
                : null;
        switch (space)
        {
            case EncounterSpace.Self:
                return Chassis.Rotation * v;
            case EncounterSpace.World:
                return v;
            case EncounterSpace.BoardSelf:
                // The face is read only if the chunk was found, because ?. skips the arguments
                // too. Otherwise the offset turns with the pawn's own rotation.
                return chunk?.TransformVector(v, place.Face) ?? Chassis.Rotation * v;
            case EncounterSpace.BoardWorld:
                // The face is fixed to Positive, so unlike BoardSelf the offset does not depend on
                // which way the pawn faces on the board.
                return chunk?.TransformDirection(v, BoardRowFace.Positive) ?? v;
            default:
                Log.Error(
                    nameof(AiDrivesByWalkingRule)
                        + "::SolveOffset "
                        + string.Format("could not handle {0} '{1}'", nameof(EncounterSpace), offset)
                );
                return Vector3.Zero;
        }
    }

    private float Speed =>
        Chassis
            .Multiplier(CommonStat.MoveSpeedMulti)
            .CombineWith(Chassis.Multiplier(CommonStat.GlobalSpeedMulti))
            .Total;

    public void FixedTick()
    {
        // A looping emote holds the pawn in place but keeps its goal, so the drive resumes when
        // the emote ends.
        if (!Chassis.IsValid || Chassis.Animator.IsLoopingEmote)
            return;

        var (current, oldDriving, oldFacing) = Chassis.Drive;
        if (!current.HasValOut(out var goal))
            return;

        // The goal proposes a position and returns what to store as the next goal. If that is
        // none, the following tick stops at the check above.
        var kept = goal.TickGoal(Chassis, oldDriving, oldFacing, Speed, FrameTime.FixedDelta, out var position);
        // Must be taken before the position is assigned below, or the step would no longer measure
        // the move. It uses the proposed position, not the one corrected for height.
        var step = position - Chassis.Position;
        Chassis.Position = Chassis.World.GetWorldPosWithHeight(position);
        // Both states are worked out after the move, so the distance is that from the new
        // position, and the facing state builds on the new driving state.
        var driving = goal.GetDriveState(Chassis, oldDriving);
        var facing = goal.GetFacingState(Chassis, driving, oldFacing);
        // Turns the step into units per second: a step of 0.1 in a fixed tick of 0.02 gives a
        // speed of 5.
        _velocity = step / FrameTime.FixedDelta;
        RefreshWalkAnimation(step.Length() > ShortestStep, oldDriving, driving, _velocity.Length());
        Chassis.Stats.Set(
            RuntimeStat.DriveGoal,
            new DrivingGoalStatValue
            {
                Goal = kept,
                DrivingState = driving,
                FacingState = facing,
            }
        );
    }

    /// <summary>Marks the goal of the walk, if any, with how far it is and how far the pawn has to turn.</summary>
    public void DrawGizmos()
    {
        // Shows the states stored by the last tick or order and calculates nothing anew, so
        // drawing cannot affect the walk.
        var (current, driving, facing) = Chassis.Drive;
        if (!current.HasValOut(out var goal))
            return;
        var color = driving.IsAtGoal ? Color.Green : Color.Yellow;
        DebugMore.DrawCircle(driving.GoalPosWs, GoalMarkRadius, 16, color, DebugLineTime);
        GizmosMore.DrawString(GoalLabel(Chassis.DebugName, goal, driving, facing), driving.GoalPosWs, color.Some());
    }

    internal static string GoalLabel(string pawn, IDriveGoal goal, DrivingState driving, FacingState facing) =>
        string.Format("{0} {1} goal: '{2}'", pawn, nameof(AiDrivesByWalkingRule), goal)
        + string.Format(driving.IsAtGoal ? " (dist {0} IsAtGoal)" : " (dist {0})", driving.DistanceToGoal)
        + string.Format(facing.IsFacingGoal ? " (yaw {0} IsFacingGoal)" : " (yaw {0})", facing.YawDeltaToFaceDir);

    /// <summary>
    /// Registers a handler for impulses that this pawn receives and keeps the registration in
    /// _cancels, so Dispose ends it.
    /// </summary>
    private void Obey<TImpulse>(string label, Action<TImpulse, IImpulsePipeHandle> obey)
        where TImpulse : IEncounterImpulse =>
        _cancels += _rerariri.RegisterApplyAsReceiver(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, label),
            Chassis,
            obey
        );

    private void ApplyAsReceiver_DriveToTref(DriveToTrefImpulse imp, IImpulsePipeHandle handle) =>
        SetDrive(
            new ForwardTrefDriveGoal(imp.Goal, imp.MinDistance, imp.MaxDistance, FacingTolerance, imp.EndGoalOnceMet)
        );

    private void ApplyAsReceiver_DriveToBoardPos(DriveToBoardPosImpulse imp, IImpulsePipeHandle handle)
    {
        var cell = imp.Goal;
        // A pawn without the player stat counts as a baddy and takes that multiplier.
        var isPlayer = Chassis.Stats.Get(PlayerStat.IsLocalPlayer, false);
        var speed =
            Speed * _config.Get(isPlayer ? Configs.PlayerMoveSpeedMultiplier : Configs.BaddyMoveSpeedMultiplier);
        // Built first with a time of 0, because the distance needed for the time comes from the
        // goal's own drive state. The copy below then gets the real time: a distance of 6 at speed
        // 3 gives 2. It is set once, so a later change of the config does not alter DriveTime.
        InverseBsDriveGoal goal = new(cell.ChunkId, cell.Pos, DriveTime: 0, Chassis.Position, EndGoalOnceMet: true);
        SetDrive(goal with { DriveTime = goal.GetDriveState(Chassis, DrivingState.Empty).DistanceToGoal / speed });
    }

    private void ApplyAsReceiver_DriveStop(DriveStopImpulse imp, IImpulsePipeHandle handle) => SetDrive(null);

    /// <summary>
    /// Null means stop. This is the common way in for drive and stop orders.
    /// </summary>
    private void SetDrive(IDriveGoal? goal)
    {
        if (!Chassis.Stats.Has(RuntimeStat.DriveGoal))
        {
            Log.Error(
                nameof(AiDrivesByWalkingRule)
                    + "::SetDrive "
                    + string.Format("could not resolve stat @ '{0}'", RuntimeStat.DriveGoal)
            );
            return;
        }

        var previous = Chassis.Drive;
        // Repeating an order that matches the current goal keeps its progress instead of starting
        // it over, and a stop without a goal does nothing. A null goal while one is active passes
        // through and clears it.
        if (previous.Goal.HasValOut(out var current) ? goal is not null && current.MatchesGoal(goal) : goal is null)
            return;

        // Starts from Empty, not from the previous states, so nothing of the old goal leaks into
        // the new one.
        var driving = goal?.GetDriveState(Chassis, DrivingState.Empty) ?? DrivingState.Empty;
        var facing = goal?.GetFacingState(Chassis, driving, FacingState.Empty) ?? FacingState.Empty;
        Chassis.Stats.Set(
            RuntimeStat.DriveGoal,
            new DrivingGoalStatValue
            {
                Goal = goal.SomeNotNull(),
                DrivingState = driving,
                FacingState = facing,
            }
        );
        // Raised after the stat is set, so a listener that reads Drive sees the new goal. Inside
        // this check the previous value must be the opposite of the new one, which is why the
        // negation can stand for the old value.
        if (driving.IsAtGoal != previous.DrivingState.IsAtGoal)
            Chassis
                .Stats.GetEvent(RuntimeStat.DriveGoal, AiEvent.IsAtGoalChange)
                .Invoke(!driving.IsAtGoal, driving.IsAtGoal);
    }
}
