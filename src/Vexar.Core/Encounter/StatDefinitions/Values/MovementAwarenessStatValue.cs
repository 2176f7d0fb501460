namespace Vexar.Core.Encounter;

/// <summary>What a pawn has walked so far.</summary>
public readonly record struct MovementAwarenessStatValue(Vector3 StartPos)
{
    public Vector3 LastStepPos { get; init; }
    public Vector3 LastPos { get; init; }
    public float DistanceFromLastStep { get; init; }
    public float DistanceFromStart { get; init; }
    public float TotalDistanceStepped { get; init; }
    public float TotalDistanceMoved { get; init; }
    public int StepsTaken { get; init; }

    /// <summary>One footstep.</summary>
    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;

    public readonly record struct Step(int Index, Vector3 Position, FootstepFoot Foot, float Scale);
}
