namespace Vexar.Core.Encounter;

/// <summary>Something a pawn should turn to face. Angles are in degrees.</summary>
public record struct FacingGoalStatValue(
    Option<ITref> Goal,
    float FacingOffset,
    float RequiredAngle,
    float AngleToGoal,
    bool IsAtGoal
)
{
    /// <summary>A pawn without a goal counts as facing it.</summary>
    public static readonly FacingGoalStatValue Empty = new(default, 0, 45, 0, true);

    public FacingGoalStatValue(ITref? goal, float requiredAngle)
        : this(goal.Some(), 0, requiredAngle, 180, false) { }

    public override readonly string ToString() =>
        Goal.IsNone
            ? "empty face goal"
            : $"within {RequiredAngle} of {Goal} + {FacingOffset}{(IsAtGoal ? " at goal" : "")}";
}
