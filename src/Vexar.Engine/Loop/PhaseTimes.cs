using System.Diagnostics;
using System.Globalization;

namespace Vexar.Engine;

/// <summary>
/// How long each phase of the last frame took, for a benchmark that asks why a frame was slow. It costs nothing while
/// <see cref="IsOn"/> is false.
/// </summary>
public static class PhaseTimes
{
    private static readonly long[] Ticks = new long[(int)FramePhase.EndOfFrame + 1];

    // A call that takes this long is named, to tell what held a slow frame.
    private const double SlowCallMs = 4;

    private static readonly List<string> Slow = [];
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

    /// <summary>
    /// The behaviours' calls, routines' steps, continuations and asset builds of the last frame that took 4 ms or more each, by what they
    /// were and how long they took, in the order in which they ended: a call inside another ends first.
    /// </summary>
    public static IReadOnlyList<string> SlowCalls => Slow;

    /// <summary>A time to pass to <see cref="IsSlow"/> after a call, or 0 while nothing is timed.</summary>
    internal static long CallBegins() => IsOn ? Stopwatch.GetTimestamp() : 0;

    /// <summary>Whether a call begun at <paramref name="since"/> was slow enough to be named with <see cref="AddSlow"/>.</summary>
    internal static bool IsSlow(long since, out double milliseconds)
    {
        milliseconds = since == 0 ? 0 : (Stopwatch.GetTimestamp() - since) * 1000.0 / Stopwatch.Frequency;
        return milliseconds >= SlowCallMs;
    }

    /// <summary>A time to pass to <see cref="EndCall"/> after a call of the game's own, or 0 while nothing is timed.</summary>
    public static long BeginCall() => CallBegins();

    /// <summary>Names a call begun at <paramref name="since"/> among the slow calls if it took 4 ms or more.</summary>
    public static void EndCall(long since, string what, string name)
    {
        if (IsSlow(since, out var milliseconds))
            AddSlow($"{what} '{name}'", milliseconds);
    }

    internal static void AddSlow(string call, double milliseconds) =>
        Slow.Add(string.Create(CultureInfo.InvariantCulture, $"{call} {milliseconds:F1}"));

    internal static void SetOutsideWork(long since) => _outsideTicks = Stopwatch.GetTimestamp() - since;

    internal static void Clear()
    {
        Array.Clear(Ticks);
        Slow.Clear();
        _startTicks = 0;
    }

    internal static void AddStarts(long since) => _startTicks += Stopwatch.GetTimestamp() - since;

    internal static void Add(FramePhase phase, long since) => Ticks[(int)phase] += Stopwatch.GetTimestamp() - since;
}
