namespace Vexar.Core.Encounter;

/// <summary>Has the receiver walk to within a band of distances from something.</summary>
public record struct DriveToTrefImpulse(ITref Goal, float MinDistance, float MaxDistance, bool EndGoalOnceMet = true)
    : IEncounterImpulse
{
    public static readonly DriveToTrefImpulse Default = new(StaticTref.Default, 0, 5);

    public DriveToTrefImpulse(ITref goal, bool endGoalOnceMet = true)
        : this(goal, 0, 0.2f, endGoalOnceMet) { }

    public override string ToString() => $"drive to {Goal} ({MinDistance}-{MaxDistance})";
}
