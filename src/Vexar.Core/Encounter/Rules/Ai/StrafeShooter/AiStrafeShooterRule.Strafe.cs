namespace Vexar.Core.Encounter;

// The breaks: a step toward the row it likes, or else a step sideways toward its target.
public sealed partial class AiStrafeShooterRule
{
    private void IntendStrafe(Action onFinished)
    {
        var mayMove =
            Chassis.IsFreeTo(AiStat.AiCanReposition)
            && Chassis.Stats.Get(CommonStat.CanMove, PreventionSetStatValue.Prevented).AsBool
            && Chassis.Stats.Has(RuntimeStat.DriveGoal);
        if (mayMove && StartMove())
            SetIntention(
                new AdHocIntention(
                    "strafe",
                    null,
                    null,
                    new AiTransition<AdHocIntention>(HasReachedGoal, onFinished),
                    new AiTransition<AdHocIntention>(HasNoGoal, onFinished)
                )
            );
        else
            onFinished();
    }

    // A pawn without the drive stat counts as at its goal.
    private bool HasReachedGoal(AdHocIntention strafe) =>
        strafe.ElapsedTime > ShortestPause && Chassis.Drive.DrivingState.IsAtGoal;

    private bool HasNoGoal(AdHocIntention strafe) =>
        strafe.ElapsedTime > ShortestPause
        && Chassis.Stats.Get(RuntimeStat.DriveGoal, out var drive)
        && drive.Goal.IsNone;

    private bool StartMove()
    {
        // Either way, at random: the lane to try when nothing else decides, or a degree around the target.
        float direction = _rolls.Roll(0, 1) * 2 - 1;
        if (Chassis.Stats.Get(CommonStat.BoardTransform, out var place))
            return TryMoveOnBoard(place, direction);
        if (!_world.Pawns.TryGet(Chassis.Awareness.Target, out var target) || !target.IsValid)
            return false;

        var from = Chassis.Anatomy.Floor.Position;
        var centre = target.Position with { Y = Chassis.Position.Y };
        var goal = centre + Quaternion.About(Vector3.UnitY, direction) * (from - centre);
        _rerariri.Order(Chassis, new DriveToTrefImpulse(new StaticTref(goal)));
        return true;
    }

    internal bool TryMoveOnBoard(BoardTransformStatValue boardT, float angleDelta)
    {
        if (!_world.BoardSpace.TryGetChunk(boardT.ChunkId, out var chunk))
        {
            Log.Error(
                $"{nameof(AiStrafeShooterRule)}::TryMoveOnBoard @ {Chassis.DebugName} failed - could not get chunk @ '{boardT.ChunkId}'"
            );
            return false;
        }

        var (team, lane, row) = (Chassis.Allegiance, boardT.Pos.Lane, boardT.Pos.Row);
        var front = chunk.Turf.TryGetEnemyTurfOut(team, out var turf) ? turf.FrontRow : 0;
        var preferredRow = Maths.Round(
            front + Chassis.Stats.Get(AiStat.CombatRowPosition).Val.Total * (int)boardT.Face
        );
        var rowStep = Math.Sign(preferredRow - row);
        if (rowStep != 0 && chunk.IsValidMove(new(lane, row + rowStep), team))
        {
            MoveOnRowBoard(new(lane, row + rowStep), rowStep);
            return true;
        }

        var laneStep = LaneStep();
        if (!chunk.IsValidMove(new(lane + laneStep, row), team))
            return false;

        MoveOnLaneBoard(new(lane + laneStep, row), laneStep);
        return true;

        // Toward the target's lane, or off the edge it stands on, or else the way the strafe was drawn.
        int LaneStep()
        {
            if (_world.Pawns.TryGet(Chassis.Awareness.Target, out var target))
                return !target.Stats.Get(CommonStat.BoardTransform, out var theirs) ? Side()
                    : theirs.Pos.Lane >= lane ? 1
                    : -1;
            return lane >= chunk.LaneMax ? -1
                : lane <= chunk.LaneMin ? 1
                : Side();
        }

        int Side() => angleDelta >= 0 ? 1 : -1;
    }

    // The cell is the one checked; the board turns the step against the pawn's facing, so it is counted with it here
    // and a pawn on either side lands where it was checked.
    private void MoveOnRowBoard(BoardPos bsPos, int rowDelta) =>
        _rerariri.OrderRowStep(Chassis, rowDelta, Chassis.Stats.Get(CommonStat.BoardTransform).Val.Face);

    private void MoveOnLaneBoard(BoardPos bsPos, int laneDelta) => _rerariri.OrderLaneStep(Chassis, laneDelta);
}
