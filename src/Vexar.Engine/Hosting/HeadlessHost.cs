using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>
/// A host whose frames are stepped by hand, with a stepped clock, a seeded random source and workers that run in order,
/// so that a run repeats. Its user must not <c>await</c>, as nothing resumes between frames: see <see cref="Await"/>.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    private static readonly TimeSpan LongestAwait = TimeSpan.FromSeconds(60);

    // News on the loopback takes a fraction of a millisecond, and a few seconds even on a machine that is busy with a
    // dozen runs; what has not come by then was lost on the way, as when a server stops in the middle of sending.
    private static readonly TimeSpan ArrivalPatience = TimeSpan.FromSeconds(5);

    // About what a frame of play has time for, of the work that is spread over frames.
    private const int SlicedSteps = 4;

    private readonly ConcurrentQueue<LogEntry> _log = [];
    private (Func<bool> HasArrived, Action GiveUp)? _news;

    public HeadlessHost(int seed = 1)
    {
        Rand.Seed(seed);
        WallClock.Source = Clock;
        Workers.Scheduler = new FrameScheduler();
        OutsideWork.HoldsFrames = true;
        FrameBudget.Steps = SlicedSteps;
        Log.Written += Keep;
    }

    /// <summary>The wall clock. It moves with the frames, and may be advanced further.</summary>
    public SteppedClock Clock { get; } = new(new DateTimeOffset(2025, 6, 2, 12, 0, 0, TimeSpan.Zero));

    /// <summary>How long each stepped frame lasts, in seconds.</summary>
    public float FrameLength { get; set; } = 1f / 60f;

    /// <summary>
    /// Whether every entry written to the log is kept for <see cref="Logged"/>. A long run that reads none of them turns
    /// it off, so that its memory is the game's alone.
    /// </summary>
    public bool KeepsLog { get; set; } = true;

    public IReadOnlyList<LogEntry> Logged => [.. _log];

    public IReadOnlyList<LogEntry> Errors => [.. _log.Where(entry => entry.Severity == LogSeverity.Error)];

    private void Keep(LogEntry entry)
    {
        if (KeepsLog)
            _log.Enqueue(entry);
    }

    /// <summary>
    /// Holds each frame, after its outside work, until news that other threads are bringing in has arrived, such as
    /// the events that a server pushes, so that it reaches the game in the same frame every run. After some seconds of
    /// real time the frame goes on, and <paramref name="giveUp"/> is told to stop waiting for what never came.
    /// </summary>
    public void HoldFramesFor(Func<bool> hasArrived, Action giveUp) => _news = (hasArrived, giveUp);

    public override void RunFrame(float seconds)
    {
        var waiting = Stopwatch.GetTimestamp();
        OutsideWork.FinishAll();
        if (_news is var (hasArrived, giveUp))
            WaitForNews(hasArrived, giveUp);
        if (PhaseTimes.IsOn)
            PhaseTimes.SetOutsideWork(waiting);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        base.RunFrame(seconds);
    }

    private static void WaitForNews(Func<bool> hasArrived, Action giveUp)
    {
        var since = Stopwatch.GetTimestamp();
        while (!hasArrived())
        {
            if (Stopwatch.GetElapsedTime(since) > ArrivalPatience)
            {
                giveUp();
                return;
            }
            Thread.Yield();
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameLength);
    }

    /// <summary>The fewest frames that cover a span of unscaled time.</summary>
    public int FramesIn(float seconds) => Maths.Ceiling(seconds / FrameLength - 1e-3f);

    public void StepFor(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until a condition holds, and throws if <paramref name="withinSeconds"/> of frames pass first.</summary>
    public void StepUntil(
        Func<bool> condition,
        float withinSeconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var deadline = FrameTime.PreciseUnscaledNow + withinSeconds;
        while (!condition())
        {
            if (FrameTime.PreciseUnscaledNow >= deadline)
                throw TimedOut(what);
            Step();
        }
    }

    /// <summary>Steps until a task ends, allowing real time for other threads and the network, and rethrows its failure.</summary>
    public void Await(Task task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (watch.Elapsed > LongestAwait)
                throw TimedOut(what);
            Step();
            if (!task.IsCompleted)
#pragma warning disable RS0030 // Waits on the network between steps, which take no game time.
                Thread.Sleep(1);
#pragma warning restore RS0030
        }
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, string)"/>
    public T Await<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, what);
        return task.Result;
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.Written -= Keep;
    }

    private TimeoutException TimedOut(string what) =>
        new(string.Join(Environment.NewLine, [$"Gave up waiting for {what}.", .. Errors.Take(3)]));
}
