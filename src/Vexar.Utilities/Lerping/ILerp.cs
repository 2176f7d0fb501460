namespace Vexar.Utilities;

/// <summary>The timing of an animation: it turns elapsed seconds into progress, and keeps no state.</summary>
public interface ILerp
{
    /// <summary>The duration in seconds.</summary>
    float Time { get; }

    /// <summary>The progress, 0 at the start and about 1 at the end. It is not clamped.</summary>
    float CalculatePercent(float timeElapsed);

    bool IsFinished(float timeElapsed);

    /// <summary>The same shape over another duration.</summary>
    ILerp GetWithTime(float time);
}
