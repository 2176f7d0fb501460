namespace Vexar.Engine;

/// <summary>The way back to the thread that steps the frames. An <c>await</c> begun there resumes there, early in a frame.</summary>
public static class MainThread
{
    internal static FrameContext Context { get; private set; } = new();

    public static bool IsCurrent => SynchronizationContext.Current == Context;

    /// <summary>Runs an action when the continuations next run. Any thread may call this.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    /// <summary>Completes when the continuations next run.</summary>
    public static Task NextFrame()
    {
        var completion = new TaskCompletionSource();
        Post(completion.SetResult);
        return completion.Task;
    }

    /// <summary>Completes after a span of unscaled frame time. Unlike a timer, it keeps pace with a stepped run.</summary>
    public static async Task Delay(TimeSpan time, CancellationToken cancellation = default)
    {
        var due = FrameTime.PreciseUnscaledNow + time.TotalSeconds;
        do
        {
            await NextFrame();
            cancellation.ThrowIfCancellationRequested();
        } while (FrameTime.PreciseUnscaledNow < due);
    }

    /// <summary>Whatever still awaits the old context never resumes, so it cannot disturb a later host.</summary>
    internal static void Reset() => Context = new();
}
