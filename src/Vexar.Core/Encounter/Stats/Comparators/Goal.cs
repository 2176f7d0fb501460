namespace Vexar.Core.Encounter;

/// <summary>Tests whether a pawn has turned, or moved, as far as it meant to.</summary>
public readonly record struct Goal(bool ExpectedValue) : IStatTest<FacingGoalStatValue>, IStatTest<DrivingGoalStatValue>
{
    public static readonly Goal Reached = new(true);
    public static readonly Goal NotReached = new(false);

    public bool DoesPass(FacingGoalStatValue v) => v.IsAtGoal == ExpectedValue;

    public bool DoesPass(DrivingGoalStatValue v) => v.DrivingState.IsAtGoal == ExpectedValue;

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
