namespace Vexar.Core.Encounter;

/// <summary>What a pawn has walked so far.</summary>
public record struct MovementAwarenessStatValue(Vector3 StartPos)
{
    public Vector3 LastStepPos { get; set; }
    public Vector3 LastPos { get; set; }
    public float DistanceFromLastStep { get; set; }
    public float DistanceFromStart { get; set; }
    public float TotalDistanceStepped { get; set; }
    public float TotalDistanceMoved { get; set; }
    public int StepsTaken { get; set; }

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override readonly string ToString() => GetType().FullName!;

    /// <summary>One footstep.</summary>
    public readonly record struct Step(int Index, Vector3 Position, FootstepFoot Foot, float Scale);
}
