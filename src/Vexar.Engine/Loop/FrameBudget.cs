using System.Diagnostics;

namespace Vexar.Engine;

/// <summary>
/// How much of a frame may go to work that is spread over frames, such as shaping a map tile. In play that is a share
/// of the frame's time; a stepped run, which must repeat on any machine, counts the work's steps instead.
/// </summary>
public static class FrameBudget
{
    private static readonly TimeSpan Share = TimeSpan.FromSeconds(1 / 60d);

    /// <summary>The steps of such work in a frame, or 0 for the time that they take, as in play.</summary>
    public static int Steps { get; set; }

    /// <summary>Starts this frame's slice of the work.</summary>
    public static Slice Begin() => new(Stopwatch.GetTimestamp());

    internal static void Reset() => Steps = 0;

    /// <summary>One frame's share of the work.</summary>
    public struct Slice(long start)
    {
        private int _steps;

        /// <summary>Counts a step just taken, and tells whether the frame has had its share.</summary>
        public bool IsSpent() => Steps > 0 ? ++_steps >= Steps : Stopwatch.GetElapsedTime(start) > Share;
    }
}
