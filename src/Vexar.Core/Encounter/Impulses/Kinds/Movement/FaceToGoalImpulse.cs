/*
 * Carries a goal, a permitted angle and an offset; one built from a goal alone has angle 0, where
 * Default has 5.
 */
namespace Vexar.Core.Encounter;

/// <summary>Has the receiver turn towards something.</summary>
public record struct FaceToGoalImpulse(ITref Goal, float RequiredAngle, float AngleOffset) : IEncounterImpulse
{
    public static readonly FaceToGoalImpulse Default = new(StaticTref.Default, 5, 0);

    public FaceToGoalImpulse(ITref goal)
        : this(goal, 0, 0) { }

    public override string ToString() => $"face within {RequiredAngle} to {Goal} + {AngleOffset}";
}
