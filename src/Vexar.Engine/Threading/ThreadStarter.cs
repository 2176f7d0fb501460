namespace Vexar.Engine;

/// <summary>
/// Starts threads on a thread of its own, in the order handed to it. Starting a thread waits until the new one runs,
/// and on a busy machine that took the main thread some tens of milliseconds for each of the helpers that the start,
/// the log-in and the first view of the map set going; handed here, the caller goes on at once, and only the first hand
/// waits, for this one's own thread.
/// </summary>
public static class ThreadStarter
{
    private static readonly object Gate = new();
    private static readonly Queue<(Thread Thread, Action? OnFailed)> Waiting = [];
    private static Thread? _starter;

    /// <summary>
    /// Starts the thread soon. Until it has started it is neither alive nor can it be joined, so a thread that the
    /// caller waits for or asks after is started by the caller itself.
    /// </summary>
    public static void StartAside(this Thread thread) => StartAside(thread, null);

    /// <summary>
    /// Does the work on a thread of its own, started soon, and tells its result. A thread that cannot be started does
    /// it on the thread that starts them, so that whoever waits for the result is answered all the same.
    /// </summary>
    public static Task<T> RunAside<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        StartAside(new Thread(Work) { IsBackground = true, Name = name }, Work);
        return done.Task;

        void Work()
        {
            try
            {
                done.TrySetResult(work());
            }
            catch (Exception e)
            {
                done.TrySetException(e);
            }
        }
    }

    private static void StartAside(Thread thread, Action? onFailed)
    {
        lock (Gate)
        {
            Waiting.Enqueue((thread, onFailed));
            if (_starter is not null)
            {
                Monitor.Pulse(Gate);
                return;
            }
            _starter = new Thread(Run) { IsBackground = true, Name = "Thread starter" };
        }
        _starter.Start();
    }

    private static void Run()
    {
        while (true)
        {
            (Thread Thread, Action? OnFailed) next;
            lock (Gate)
            {
                while (Waiting.Count == 0)
                    Monitor.Wait(Gate);
                next = Waiting.Dequeue();
            }
            try
            {
                next.Thread.Start();
            }
            catch (Exception e) when (e is ThreadStartException or OutOfMemoryException or ThreadStateException)
            {
                // What the thread would have done ahead is then done where it is first needed, as without it.
                Log.Warning($"The thread '{next.Thread.Name}' could not be started: {e.Message}");
                next.OnFailed?.Invoke();
            }
        }
    }
}
