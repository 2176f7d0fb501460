using System.Diagnostics;

namespace Vexar.Engine;

/// <summary>
/// How much of a frame may go to work that is spread over frames, such as shaping a map tile. In play that is a share
/// of the frame's time; a stepped run, which must repeat on any machine, counts the work's steps instead.
/// </summary>
public static class FrameBudget
{
    private static readonly TimeSpan Share = TimeSpan.FromSeconds(1 / 60d);

    // When the frame being run began, or 0 between frames.
    private static long _frameBegan;

    /// <summary>The steps of such work in a frame, or 0 for the time that they take, as in play.</summary>
    public static int Steps { get; set; }

    /// <summary>Starts this frame's slice of the work.</summary>
    public static Slice Begin() => Begin(Share);

    /// <summary>Starts a slice of work that may take the given time from now.</summary>
    public static Slice Begin(TimeSpan share) => new(Stopwatch.GetTimestamp(), share, Steps);

    /// <summary>
    /// Starts a slice of work that goes on while the milliseconds passed since now, counted whole as a stopwatch shows
    /// them, are fewer than the given figure: with 16.67 it goes on through the 16th millisecond and stops at the 17th.
    /// </summary>
    public static Slice BeginInWholeMilliseconds(float milliseconds) =>
        new(Stopwatch.GetTimestamp(), milliseconds, Steps);

    /// <summary>
    /// Starts a slice of work that waits behind a loading screen, which may take a larger share of the frame, and whose
    /// steps are small: a stepped run takes <paramref name="smallPerStep"/> of them for each step of the usual kind.
    /// The share is of the whole frame: what ran in it before counts, so that two such works in one frame, or one
    /// behind a long continuation, do not each take a full share. At least one step is always taken.
    /// </summary>
    public static Slice Begin(TimeSpan share, int smallPerStep) =>
        new(_frameBegan != 0 ? _frameBegan : Stopwatch.GetTimestamp(), share, Steps * smallPerStep);

    internal static void FrameBegins() => _frameBegan = Stopwatch.GetTimestamp();

    internal static void FrameEnds() => _frameBegan = 0;

    internal static void Reset() => (Steps, _frameBegan) = (0, 0);

    /// <summary>One frame's share of the work.</summary>
    public struct Slice
    {
        private readonly long _start;
        private readonly TimeSpan _share;

        // A figure to hold whole milliseconds to, or none when the share is the time itself.
        private readonly float? _wholeMilliseconds;
        private readonly int _steps;
        private int _taken;

        public Slice(long start, TimeSpan share, int steps) => (_start, _share, _steps) = (start, share, steps);

        internal Slice(long start, float wholeMilliseconds, int steps) =>
            (_start, _wholeMilliseconds, _steps) = (start, wholeMilliseconds, steps);

        /// <summary>Counts a step just taken, and tells whether the frame has had its share.</summary>
        public bool IsSpent() => _steps > 0 ? ++_taken >= _steps : IsPast(Stopwatch.GetElapsedTime(_start));

        internal readonly bool IsPast(TimeSpan elapsed) =>
            _wholeMilliseconds is { } figure ? !((long)elapsed.TotalMilliseconds < figure) : elapsed > _share;
    }
}
