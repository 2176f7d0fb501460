/*
 * Progress is elapsed time over Time and is not clamped, so 1.2 of 1 gives 1.2 and counts as
 * finished.
 */
namespace Vexar.Utilities;

/// <summary>Progress at a constant rate.</summary>
public readonly record struct LinLerp(float Time) : ILerp
{
    public float CalculatePercent(float timeElapsed) => timeElapsed / Time;

    public bool IsFinished(float timeElapsed) => timeElapsed >= Time;

    public ILerp GetWithTime(float time) => this with { Time = time };

    public override string ToString() => $"linlerp {Time}s";
}
