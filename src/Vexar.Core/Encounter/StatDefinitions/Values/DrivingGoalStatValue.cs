namespace Vexar.Core.Encounter;

/// <summary>Where a pawn is walking to, and how it stands in relation to that goal.</summary>
public readonly record struct DrivingGoalStatValue(
    Option<IDriveGoal> Goal,
    DrivingState DrivingState,
    FacingState FacingState
)
{
    public static readonly DrivingGoalStatValue Empty = new(default, DrivingState.Empty, FacingState.Empty);

    public override string ToString() => $"goal: {Goal}, driving: {DrivingState}, facing: {FacingState}";
}
