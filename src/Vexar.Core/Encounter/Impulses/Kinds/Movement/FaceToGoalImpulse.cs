namespace Vexar.Core.Encounter;

/// <summary>Has the receiver turn towards something.</summary>
public record struct FaceToGoalImpulse(ITref Goal, float RequiredAngle = 0, float AngleOffset = 0) : IEncounterImpulse
{
    public static readonly FaceToGoalImpulse Default = new(StaticTref.Default, 5);

    public override string ToString() => $"face within {RequiredAngle} to {Goal} + {AngleOffset}";
}
