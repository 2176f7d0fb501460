using System.Collections.Concurrent;

namespace Vexar.Engine;

/// <summary>
/// Runs work that waits on the world outside the process, such as a web request. In play it runs beside the frames. A
/// stepped host does it between two frames instead, one piece at a time, so no game time passes and the order repeats.
/// </summary>
public static class OutsideWork
{
    private static readonly ConcurrentQueue<Func<Task>> Waiting = [];

    /// <summary>On in a <see cref="HeadlessHost"/>. Turn it off to step frames while a request is under way.</summary>
    public static bool HoldsFrames { get; set; }

    /// <summary>Starts work on another thread. It must end by itself, and never wait for the main thread.</summary>
    public static void Run(Func<Task> work)
    {
        if (HoldsFrames)
            Waiting.Enqueue(work);
        else
            _ = Start(work);
    }

    internal static void FinishAll()
    {
        while (Waiting.TryDequeue(out var work))
            Start(work).Wait();
    }

    internal static void Reset()
    {
        Waiting.Clear();
        HoldsFrames = false;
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
}
