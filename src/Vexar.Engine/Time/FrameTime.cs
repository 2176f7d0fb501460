namespace Vexar.Engine;

/// <summary>Time as the frame loop counts it, in seconds. It stands still within a frame.</summary>
public static class FrameTime
{
    /// <summary>The length of a fixed step in scaled time.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not fling everything forward.</summary>
    public const float LongestDelta = 1f / 3f;

    private static float _scaledDelta;

    /// <summary>How fast scaled time runs, from the next frame on. 0 pauses it.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    /// <summary>The number of frames begun so far.</summary>
    public static int Frame { get; private set; }

    /// <summary>The scaled length of this frame, or <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _scaledDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the engine started. Loading a scene does not restart it.</summary>
    public static float Now => (float)PreciseNow;

    public static float UnscaledNow => (float)PreciseUnscaledNow;

    public static double PreciseNow { get; private set; }

    public static double PreciseUnscaledNow { get; private set; }

    internal static bool InFixedStep { get; set; }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        _scaledDelta = MathF.Min(seconds, LongestDelta) * Scale;
        PreciseUnscaledNow += seconds;
        PreciseNow += _scaledDelta;
    }

    internal static void Reset()
    {
        (Scale, Frame, InFixedStep) = (1f, 0, false);
        PreciseNow = PreciseUnscaledNow = _scaledDelta = UnscaledDelta = 0f;
    }
}
