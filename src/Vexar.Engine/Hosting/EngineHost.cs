using System.Diagnostics;

namespace Vexar.Engine;

/// <summary>
/// One run of the engine, from a clean state to a clean state. The thread that makes it becomes the main thread, and a
/// process has one host at a time.
/// </summary>
public class EngineHost : IDisposable
{
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public EngineHost()
    {
        if (Current is not null)
            throw new InvalidOperationException("Another engine host is still running.");
        Reset();
        Current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        EngineSystems.Install();
    }

    /// <summary>Raised before and after each host's run. Process-wide state outside the engine clears itself here.</summary>
    public static event Action? Resetting;

    public static EngineHost? Current { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>.</summary>
    public virtual void RunFrame(float seconds)
    {
        ObjectDisposedException.ThrowIf(Current != this, this);
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        FrameLoop.RunFrame(seconds);
    }

    /// <summary>Runs frames in real time, at the target frame rate, until the application quits.</summary>
    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var (previous, due) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!Application.IsQuitRequested)
        {
            var now = watch.Elapsed;
            RunFrame((float)(now - previous).TotalSeconds);
            previous = now;

            // Counting from when the frame was due absorbs oversleeping; a slow frame is not made up for.
            due += TimeSpan.FromSeconds(Application.TargetFrameRate > 0 ? 1.0 / Application.TargetFrameRate : 0);
            var spare = due - watch.Elapsed;
            if (spare > TimeSpan.Zero)
#pragma warning disable RS0030 // The real-time host paces its own frames.
                Thread.Sleep(spare);
#pragma warning restore RS0030
            else
                due = watch.Elapsed;
        }
    }

    /// <summary>Announces the quit, destroys every object and clears the engine's state.</summary>
    public virtual void Dispose()
    {
        if (Current != this)
            return;
        Application.AnnounceQuit();
        Reset();
        Current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        Log.IsEnabled = true;
        EngineSystems.Reset();
        Guard.Run(Resetting);
    }
}
