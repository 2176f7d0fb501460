/*
 * Moves a pawn in a straight line from StartPosWs to a board cell, placing it by elapsed time and
 * not by moveSpeed. GetDriveState and GetFacingState supply what TickGoal needs to yield the next
 * position and a copy of the goal with its clock advanced. The caller has to carry on with that
 * copy, or the walk makes no progress. Time spent turning does not count.
 */
namespace Vexar.Core.Encounter;

/// <summary>Walks to a cell of the board in a set time, once the pawn faces a way in which its body can get there.</summary>
public readonly record struct InverseBsDriveGoal(
    BoardChunkId ChunkId,
    BoardPos Pos,
    float DriveTime,
    Vector3 StartPosWs,
    bool EndGoalOnceMet
) : IDriveGoal
{
    private const float OutroTime = 0.1f;
    private const float YawToStartWalking = 12.5f;
    private const float YawToKeepWalking = 25;

    public float ElapsedTime { get; private init; }

    public bool MatchesGoal(IDriveGoal other) =>
        other is InverseBsDriveGoal cell && cell.ChunkId == ChunkId && cell.Pos == Pos;

    public DrivingState GetDriveState(IPawnChassis pawn, DrivingState oldState) =>
        DrivingState.Toward(GetGoalPosWs(pawn.World), pawn.Position, 0, 0) with
        {
            ShouldBeInOutro = DriveTime - ElapsedTime <= OutroTime,
        };

    public FacingState GetFacingState(IPawnChassis pawn, DrivingState drivingState, FacingState oldState)
    {
        pawn.Anatomy.FindBestValidMoveAngleForDelta(
            drivingState.DirToGoalWs,
            out _,
            out var local,
            out var world,
            out _,
            out var yaw
        );
        // Two limits keep the pawn from flickering between walking and turning: at a yaw of 20
        // degrees, one that was already facing walks on, while one still turning waits until it is
        // within 12.5.
        var isFacing =
            drivingState.IsAtGoal || MathF.Abs(yaw) <= (oldState.IsFacingGoal ? YawToKeepWalking : YawToStartWalking);
        // The turn that brings the chosen way of walking onto the goal, so that a diagonal goal is reached too.
        return new(local, world, Quaternion.About(Vector3.UnitY, yaw) * pawn.Rotation, yaw, isFacing);
    }

    public Option<IDriveGoal> TickGoal(
        IPawnChassis pawn,
        DrivingState drivingState,
        FacingState facingState,
        float moveSpeed,
        float tickScale,
        out Vector3 newPosWs
    )
    {
        if (!facingState.IsFacingGoal)
        {
            newPosWs = pawn.Position;
            return new(this);
        }

        // Progress reads the clock before this tick is added, so the first step of a new goal
        // yields StartPosWs.
        newPosWs = drivingState.IsAtGoal
            ? drivingState.GoalPosWs
            : Vector3.Mix(StartPosWs, drivingState.GoalPosWs, Progress());
        return drivingState.IsAtGoal && EndGoalOnceMet
            ? default
            : new Option<IDriveGoal>(this with { ElapsedTime = ElapsedTime + tickScale });
    }

    public override string ToString() => $"{nameof(InverseBsDriveGoal)} @ '{Pos}'";

    /// <summary>Nearly even, with a touch of easing at both ends.</summary>
    private float Progress()
    {
        var t = DriveTime <= 0 ? 0 : Maths.Clamp01(ElapsedTime / DriveTime);
        // At t = 0.25 this is about 0.012, and the mix below gives 0.2 * 0.012 + 0.8 * 0.25, about
        // 0.202. The divisor is smallest at t = 0.5, where it is 0.125, so it is never zero.
        var eased = MathF.Pow(t, 4) / (MathF.Pow(t, 4) + MathF.Pow(1 - t, 4));
        return MathMore.SafeClamp01(Maths.Mix(eased, t, 0.8f));
    }

    private Vector3 GetGoalPosWs(IWorld world)
    {
        if (world is IEncounterWorld encounter && encounter.BoardSpace.TryGetChunk(ChunkId, out var chunk))
            return chunk.ToWs(Pos);

        Log.Warning(
            $"{nameof(InverseBsDriveGoal)}::GetGoalPosWs failed to get chunk @ '{ChunkId}' from world '{world}'"
        );
        // Lane and row serve as x and z at height 0, so the walk still has a goal without the
        // chunk.
        return new(Pos.Lane, 0, Pos.Row);
    }
}
