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

    // News on the loopback takes a fraction of a millisecond, and a few seconds on a machine that is busy with a dozen
    // runs. It is waited for however long it takes, as going on without it would let the machine choose the frame it
    // comes in; news that has not come after so long never will, and the run fails.
    private static readonly TimeSpan LongestWaitForNews = TimeSpan.FromSeconds(120);

    // About what a frame of play has time for, of the work that is spread over frames.
    private const int SlicedSteps = 4;

    private readonly ConcurrentQueue<LogEntry> _log = [];
    private (Func<bool> HasArrived, Func<string> Awaited)? _news;

    /// <summary>
    /// The memory of the device that a headless run stands for. The game judges a device by its memory, down to how
    /// many pins the map shows, so a run that read the machine's would play otherwise on a smaller machine.
    /// </summary>
    public const int DeviceMemoryMegabytes = 16384;

    public HeadlessHost(int seed = 1)
    {
        Rand.Seed(seed);
        Application.SystemMemoryMegabytes = DeviceMemoryMegabytes;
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
    /// Holds each frame's outside work, and then the frame, until news that other threads are bringing in has arrived,
    /// such as the events that a server pushes, so that it reaches the game in the same frame every run, and the outside
    /// work meets what the frame before has done. If it never comes, the run fails with what
    /// <paramref name="awaited"/> says was awaited.
    /// </summary>
    public void HoldFramesFor(Func<bool> hasArrived, Func<string> awaited) => _news = (hasArrived, awaited);

    public override void RunFrame(float seconds)
    {
        var waiting = Stopwatch.GetTimestamp();
        WaitForNews();
        OutsideWork.FinishAll();
        WaitForNews();
        if (PhaseTimes.IsOn)
            PhaseTimes.SetOutsideWork(waiting);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        base.RunFrame(seconds);
    }

    private void WaitForNews()
    {
        if (_news is not var (hasArrived, awaited))
            return;
        var since = Stopwatch.GetTimestamp();
        // Spinning at first, then sleeping now and then, so that on a busy machine the threads that bring the news run.
        var spin = new SpinWait();
        while (!hasArrived())
        {
            if (Stopwatch.GetElapsedTime(since) > LongestWaitForNews)
                throw new TimeoutException(
                    $"Gave up after {LongestWaitForNews.TotalSeconds:F0} s of waiting for {awaited()}."
                );
            spin.SpinOnce();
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
