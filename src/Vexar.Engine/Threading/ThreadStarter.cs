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
    private static readonly Queue<Thread> Waiting = [];
    private static Thread? _starter;

    /// <summary>
    /// Starts the thread soon. Until it has started it is neither alive nor can it be joined, so a thread that the
    /// caller waits for or asks after is started by the caller itself.
    /// </summary>
    public static void StartAside(this Thread thread)
    {
        lock (Gate)
        {
            Waiting.Enqueue(thread);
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
            Thread next;
            lock (Gate)
            {
                while (Waiting.Count == 0)
                    Monitor.Wait(Gate);
                next = Waiting.Dequeue();
            }
            try
            {
                next.Start();
            }
            catch (Exception e) when (e is ThreadStartException or OutOfMemoryException or ThreadStateException)
            {
                // What the thread would have done ahead is then done where it is first needed, as without it.
                Log.Warning($"The thread '{next.Name}' could not be started: {e.Message}");
            }
        }
    }
}
