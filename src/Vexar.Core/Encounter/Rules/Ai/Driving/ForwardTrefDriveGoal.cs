namespace Vexar.Core.Encounter;

/// <summary>Walks the way the pawn aims until it is within a band around a reference, stopping to turn where it must.</summary>
/// <param name="MinAngle">The facing tolerance in degrees. With a negative one the pawn always counts as facing.</param>
public readonly record struct ForwardTrefDriveGoal(
    ITref Tref,
    float MinDist,
    float MaxDist,
    float MinAngle,
    bool EndGoalOnceMet
) : IDriveGoal
{
    public float MaxDeltaYawToDrive => 2 * MinAngle;

    public bool MatchesGoal(IDriveGoal other) => other is ForwardTrefDriveGoal forward && forward.Tref.Equals(Tref);

    public DrivingState GetDriveState(IPawnChassis pawn, DrivingState oldState) =>
        DrivingState.Toward(Tref.Position, pawn.Position, MinDist, MaxDist);

    public FacingState GetFacingState(IPawnChassis pawn, DrivingState drivingState, FacingState oldState)
    {
        var direction = drivingState.DirToGoalWs;
        var angle = Vector3.SignedAngle(pawn.Forward, direction, Vector3.UnitY);
        return new(
            Vector3.UnitZ,
            direction,
            Quaternion.Facing(direction),
            -angle,
            MinAngle < 0 || MathF.Abs(angle) <= MinAngle
        );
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
        var mustTurn = !facingState.IsFacingGoal && MathF.Abs(facingState.YawDeltaToFaceDir) > MaxDeltaYawToDrive;
        newPosWs = pawn.Position;
        if (!drivingState.IsAtGoal && !mustTurn)
            newPosWs += pawn.Anatomy.AimForward * moveSpeed * tickScale;
        return drivingState.IsAtGoal && EndGoalOnceMet ? default : new Option<IDriveGoal>(this);
    }

    public override string ToString() => $"{nameof(ForwardTrefDriveGoal)} @ '{Tref.Position}'";
}
