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

    public override string ToString() =>
        string.Format("{0}: {1}, ", nameof(GoalPosWs), GoalPosWs)
        + string.Format("{0}: {1}, ", nameof(DeltaToGoalWs), DeltaToGoalWs)
        + string.Format("{0}: {1}, ", nameof(DirToGoalWs), DirToGoalWs)
        + string.Format("{0}: {1}, ", nameof(DistanceToGoal), DistanceToGoal)
        + string.Format("{0}: {1}, ", nameof(IsAtGoal), IsAtGoal)
        + string.Format("{0}: {1}", nameof(ShouldBeInOutro), ShouldBeInOutro);

    /// <summary>A pawn has arrived when its flat distance is within a band, give or take a little.</summary>
    public static DrivingState Toward(Vector3 goal, Vector3 from, float minDistance, float maxDistance)
    {
        const float GoalTolerance = 0.05f;
        var delta = (goal - from).Flat();
        var distance = delta.Length();
        var isAtGoal = minDistance <= distance + GoalTolerance && maxDistance >= distance - GoalTolerance;
        return new(goal, delta, delta.Normalized, distance, isAtGoal, ShouldBeInOutro: false);
    }
}
