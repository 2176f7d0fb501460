using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Vexar.Workbench;

/// <summary>
/// Listens to the runtime's own account of its collections, and keeps why each full blocking one was made, so that a
/// pause that a check finds can be told from an induced collection, a low-memory one or an exhausted budget.
/// </summary>
internal sealed class CollectionWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int HeapHistoryEvent = 205;
    private const uint Concurrent = 0x1;

    private readonly ConcurrentQueue<string> _fullBlocking = new();

    /// <summary>Takes the reasons of the full blocking collections made since the last call.</summary>
    public IReadOnlyList<string> TakeFullBlocking()
    {
        var taken = new List<string>();
        while (_fullBlocking.TryDequeue(out var reason))
            taken.Add(reason);
        return taken;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        // The account of each collection that the runtime gives as it ends: what was collected, why, and how.
        if (
            written.EventId != HeapHistoryEvent
            || written.PayloadNames is not { } names
            || written.Payload is not { } values
        )
            return;
        uint Field(string name) => names.IndexOf(name) is >= 0 and var at ? Convert.ToUInt32(values[at]) : 0;
        if (Field("CondemnedGeneration") != 2 || (Field("GlobalMechanisms") & Concurrent) != 0)
            return;
        _fullBlocking.Enqueue(
            $"{ReasonOf(Field("Reason"))} (conditions {Field("CondemnReasons0"):x}/{Field("CondemnReasons1"):x}, "
                + $"the machine's memory {Field("MemoryPressure")}% in use)"
        );
    }

    private static string ReasonOf(uint reason) =>
        reason switch
        {
            0 => "small-object budget spent",
            1 => "induced",
            2 => "low memory",
            3 => "empty",
            4 => "large-object budget spent",
            5 => "out of space for small objects",
            6 => "out of space for large objects",
            7 => "induced, not forced",
            8 => "internal",
            9 => "induced for low memory",
            10 => "induced compacting",
            11 => "low memory on the host",
            12 => "provisional full",
            13 => "low memory on the host, blocking",
            17 => "induced, aggressive",
            _ => $"reason {reason}",
        };
}
