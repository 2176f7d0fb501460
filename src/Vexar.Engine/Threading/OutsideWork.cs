using System.Collections.Concurrent;

namespace Vexar.Engine;

/// <summary>
/// Runs work that waits on the world outside the process, such as a web request. In play it runs beside the frames. A
/// stepped host does it between two frames instead, one piece at a time, so no game time passes and the order repeats;
/// only pieces started <see cref="Together"/> run there side by side.
/// </summary>
public static class OutsideWork
{
    private static readonly ConcurrentQueue<Func<Task>> Waiting = [];

    // A piece is waited for as long as it takes, as the frame that it ends before must not depend on the machine's
    // speed; one that has not ended after so long never will, and the run fails rather than hang.
    private static readonly TimeSpan LongestPiece = TimeSpan.FromSeconds(120);

    // Pieces that wait on purpose for a span of game time, and the frames go on meanwhile; the main thread's alone.
    private static readonly List<(Task Piece, TaskCompletionSource Resume, double Due)> Parked = [];
    private static readonly Lock Gate = new();

    // What the piece now being finished has asked to wait for, under the gate.
    private static TaskCompletionSource? _lagging;
    private static readonly List<(TaskCompletionSource Resume, TimeSpan Time)> Lags = [];

    // The work started on this thread inside a scope of Together, while frames are held.
    [ThreadStatic]
    private static List<Func<Task>>? _together;

    /// <summary>On in a <see cref="HeadlessHost"/>. Turn it off to step frames while a request is under way.</summary>
    public static bool HoldsFrames { get; set; }

    /// <summary>
    /// How long a piece may wait on the world outside before it gives up: in play, the span given. While frames are held
    /// it has no limit of its own, as the host waits for it however long it takes and fails the run if it never ends,
    /// so that whether it gave up never depends on the machine's speed.
    /// </summary>
    public static TimeSpan Patience(TimeSpan inPlay) => HoldsFrames ? Timeout.InfiniteTimeSpan : inPlay;

    /// <summary>Starts work on another thread. It must end by itself, and never wait for the main thread.</summary>
    public static void Run(Func<Task> work)
    {
        if (!HoldsFrames)
            _ = Start(work);
        else if (_together is { } together)
            together.Add(work);
        else
            Waiting.Enqueue(work);
    }

    /// <summary>
    /// Until the scope ends, the work started on this thread may run side by side, as it does in play, and a stepped host
    /// waits for all of it at once rather than for each piece in turn. It suits pieces that touch nothing in common, such
    /// as the files of one map tile, each on its way to a queue of its own.
    /// </summary>
    public static TogetherScope Together()
    {
        if (!HoldsFrames || _together is not null)
            return default;
        _together = [];
        return new TogetherScope(isOpen: true);
    }

    /// <summary>
    /// Called by the work itself, or by what it waits on, such as a slow network that a scenario plays: completes after
    /// a span of time. A stepped host lets its frames go on meanwhile, and takes the work up again between the frames
    /// once that much game time has passed, so that its end comes in the same frame every run.
    /// </summary>
    public static Task Lag(TimeSpan time)
    {
        var resume = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Gate)
        {
            if (HoldsFrames && _lagging is { } lagging)
            {
                Lags.Add((resume, time));
                lagging.TrySetResult();
                return resume.Task;
            }
        }
        // In play, or for work that no frame waits on, it is a wait in real time like any other.
        return Task.Delay(time);
    }

    internal static void FinishAll()
    {
        for (var i = 0; i < Parked.Count; i++)
        {
            var (piece, resume, due) = Parked[i];
            if (due > FrameTime.PreciseUnscaledNow)
                continue;
            Parked.RemoveAt(i--);
            var watch = Watch();
            resume.TrySetResult();
            Finish(piece, watch, "outside work that had lagged");
        }
        while (Waiting.TryDequeue(out var work))
        {
            var watch = Watch();
            Finish(Start(work), watch, $"outside work of {work.Method.DeclaringType?.FullName}");
        }
    }

    // Where the piece about to run asks to lag. It may ask at once, on another thread, so this is set before it starts
    // or resumes: asked a moment too early, it would wait in real time while the frames are held, and so end a span of
    // game time sooner than it should.
    private static TaskCompletionSource Watch()
    {
        var lagging = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Gate)
            _lagging = lagging;
        return lagging;
    }

    // Waits for a piece, unless it asks to lag; then it is parked until its time has come.
    private static void Finish(Task piece, TaskCompletionSource lagging, string what)
    {
        var hasEnded = Task.WaitAny([piece, lagging.Task], LongestPiece) >= 0;
        lock (Gate)
        {
            _lagging = null;
            foreach (var (resume, time) in Lags)
                Parked.Add((piece, resume, FrameTime.PreciseUnscaledNow + time.TotalSeconds));
            Lags.Clear();
        }
        if (hasEnded && !lagging.Task.IsCompleted)
            hasEnded = piece.Wait(LongestPiece);
        if (!hasEnded)
            throw new TimeoutException($"Gave up after {LongestPiece.TotalSeconds:F0} s of waiting for {what}.");
    }

    private static void EndTogether()
    {
        var works = _together;
        _together = null;
        if (works is [var only])
            Waiting.Enqueue(only);
        else if (works is [_, ..])
            Waiting.Enqueue(() => Task.WhenAll(works.ConvertAll(Start)));
    }

    internal static void Reset()
    {
        _together = null;
        Waiting.Clear();
        HoldsFrames = false;
        // What lags is let go, to end by itself away from the frames.
        lock (Gate)
        {
            foreach (var (_, resume, _) in Parked)
                resume.TrySetResult();
            Parked.Clear();
            Lags.Clear();
        }
    }

    // One of the engine's two ways onto other threads, which everything else goes through.
#pragma warning disable RS0030
    private static Task Start(Func<Task> work) =>
        Task.Run(async () =>
        {
            try
            {
                await work();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        });
#pragma warning restore RS0030

    /// <summary>Ends a <see cref="Together"/>. A scope opened inside another, or while frames run free, does nothing.</summary>
    public readonly struct TogetherScope : IDisposable
    {
        private readonly bool _isOpen;

        internal TogetherScope(bool isOpen) => _isOpen = isOpen;

        public void Dispose()
        {
            if (_isOpen)
                EndTogether();
        }
    }
}
