namespace Vexar.Core.Encounter;

/// <summary>Somewhere a pawn is walking to. A goal never changes; each step yields the one to keep.</summary>
public interface IDriveGoal
{
    bool MatchesGoal(IDriveGoal other);
    DrivingState GetDriveState(IPawnChassis pawn, DrivingState oldState);
    FacingState GetFacingState(IPawnChassis pawn, DrivingState drivingState, FacingState oldState);

    /// <summary>Takes one step. No goal in return ends the walk.</summary>
    Option<IDriveGoal> TickGoal(
        IPawnChassis pawn,
        DrivingState drivingState,
        FacingState facingState,
        float moveSpeed,
        float tickScale,
        out Vector3 newPosWs
    );
}
