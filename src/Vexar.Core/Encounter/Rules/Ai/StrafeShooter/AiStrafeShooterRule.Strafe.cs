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
                new AdHocIntention("strafe", null, null, new AiTransition<AdHocIntention>(HasArrived, onFinished))
            );
        else
            onFinished();
    }

    private bool HasArrived(AdHocIntention strafe) =>
        strafe.ElapsedTime > ShortestPause && (Chassis.Drive.DrivingState.IsAtGoal || Chassis.Drive.Goal.IsNone);

    private bool StartMove()
    {
        var direction = _rolls.Roll(0, 1) * 2 - 1;
        _world.Pawns.TryGet(Chassis.Awareness.Target, out var target);
        if (Chassis.Stats.Get(CommonStat.BoardTransform, out var place))
            return TryMoveOnBoard(place, target, direction);
        if (target is not { IsValid: true })
            return false;

        var from = Chassis.Anatomy.Floor.Position;
        var centre = target.Position with { Y = Chassis.Position.Y };
        var goal = centre + Quaternion.About(Vector3.UnitY, direction) * (from - centre);
        _rerariri.Order(Chassis, new DriveToTrefImpulse(new StaticTref(goal)));
        return true;
    }

    private bool TryMoveOnBoard(BoardTransformStatValue place, IPawnChassis? target, int direction)
    {
        if (!_world.BoardSpace.TryGetChunk(place.ChunkId, out var chunk))
        {
            Log.Error(
                $"{nameof(AiStrafeShooterRule)}::TryMoveOnBoard @ {Chassis.DebugName} failed - could not get chunk @ '{place.ChunkId}'"
            );
            return false;
        }

        var (team, lane, row) = (Chassis.Allegiance, place.Pos.Lane, place.Pos.Row);
        var front = chunk.Turf.TryGetEnemyTurfOut(team, out var turf) ? turf.FrontRow : 0;
        var preferredRow = Maths.Round(front + Chassis.Stats.Get(AiStat.CombatRowPosition).Val.Total * (int)place.Face);
        var rowStep = Math.Sign(preferredRow - row);
        if (rowStep != 0 && chunk.IsValidMove(new(lane, row + rowStep), team))
        {
            MoveOnRowBoard(new(lane, row + rowStep), rowStep, place.Face);
            return true;
        }

        var laneStep = target switch
        {
            null when lane >= chunk.LaneMax => -1,
            null when lane <= chunk.LaneMin => 1,
            not null when target.Stats.Get(CommonStat.BoardTransform, out var theirs) => theirs.Pos.Lane >= lane
                ? 1
                : -1,
            _ => direction,
        };
        if (!chunk.IsValidMove(new(lane + laneStep, row), team))
            return false;

        MoveOnLaneBoard(new(lane + laneStep, row), laneStep);
        return true;
    }

    // The cell is the one checked; the board turns the step against the pawn's facing, so it is counted with it here
    // and a pawn on either side lands where it was checked.
    private void MoveOnRowBoard(BoardPos bsPos, int rowDelta, BoardRowFace face) =>
        _rerariri.OrderRowStep(Chassis, rowDelta, face);

    private void MoveOnLaneBoard(BoardPos bsPos, int laneDelta) => _rerariri.OrderLaneStep(Chassis, laneDelta);
}
