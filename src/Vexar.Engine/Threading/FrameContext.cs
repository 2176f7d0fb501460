using System.Collections.Concurrent;

namespace Vexar.Engine;

/// <summary>Queues continuations from any thread for the frame loop to run.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = [];

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now. What that queues in turn waits, or a yielding loop would hold the frame for ever.</summary>
    public void Drain()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var work); left--)
        {
            var begun = PhaseTimes.CallBegins();
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            if (PhaseTimes.IsSlow(begun, out var milliseconds))
                PhaseTimes.AddSlow(NameOf(work.State), milliseconds);
        }
    }

    // A posted action is named by its method; an awaited task's resumption by what it resumes.
    private static string NameOf(object? state) =>
        state is Delegate { Method: var method }
            ? $"{method.DeclaringType?.Name}.{method.Name}"
            : state?.GetType().Name ?? "a continuation";
}
