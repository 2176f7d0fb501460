using System.Diagnostics;

namespace Vexar.Engine;

/// <summary>
/// How long each phase of the last frame took, for a benchmark that asks why a frame was slow. It costs nothing while
/// <see cref="IsOn"/> is false.
/// </summary>
public static class PhaseTimes
{
    private static readonly long[] Ticks = new long[(int)FramePhase.EndOfFrame + 1];

    private static long _startTicks;
    private static long _outsideTicks;

    public static bool IsOn { get; set; }

    /// <summary>The time that a phase took in the last frame, in milliseconds; fixed steps and physics add up theirs.</summary>
    public static double Of(FramePhase phase) => Ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    /// <summary>The time that behaviours made live in the last frame took to start, in milliseconds.</summary>
    public static double Starting => _startTicks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// The time that a stepped host waited, before the last frame, for work outside the process that it runs between
    /// frames, in milliseconds.
    /// </summary>
    public static double OutsideWork => _outsideTicks * 1000.0 / Stopwatch.Frequency;

    internal static void SetOutsideWork(long since) => _outsideTicks = Stopwatch.GetTimestamp() - since;

    internal static void Clear()
    {
        Array.Clear(Ticks);
        _startTicks = 0;
    }

    internal static void AddStarts(long since) => _startTicks += Stopwatch.GetTimestamp() - since;

    internal static void Add(FramePhase phase, long since) => Ticks[(int)phase] += Stopwatch.GetTimestamp() - since;
}
