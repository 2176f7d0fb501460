namespace Vexar.Core.Encounter;

/// <summary>Where a pawn is walking to, and how it stands in relation to that goal. Its parts are set one by one.</summary>
public record struct DrivingGoalStatValue
{
    public static readonly DrivingGoalStatValue Empty = new()
    {
        DrivingState = DrivingState.Empty,
        FacingState = FacingState.Empty,
    };

    public Option<IDriveGoal> Goal { get; set; }
    public DrivingState DrivingState { get; set; }
    public FacingState FacingState { get; set; }

    public readonly void Deconstruct(out Option<IDriveGoal> goal, out DrivingState driving, out FacingState facing) =>
        (goal, driving, facing) = (Goal, DrivingState, FacingState);

    public override readonly string ToString() => $"goal: {Goal}, driving: {DrivingState}, facing: {FacingState}";
}
