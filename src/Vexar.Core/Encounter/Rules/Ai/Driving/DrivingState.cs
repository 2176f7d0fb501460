namespace Vexar.Core.Encounter;

/// <summary>How far a walking pawn is from its goal.</summary>
public readonly record struct DrivingState(
    Vector3 GoalPosWs,
    Vector3 DeltaToGoalWs,
    Vector3 DirToGoalWs,
    float DistanceToGoal,
    bool IsAtGoal,
    bool ShouldBeInOutro
)
{
    public static readonly DrivingState Empty = new(Vector3.Zero, Vector3.Zero, Vector3.One, 0, true, false);
}
