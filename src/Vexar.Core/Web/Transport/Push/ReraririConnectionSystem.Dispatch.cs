/*
 * Routes messages from the event stream to typed handlers. Register finds or creates the
 * subscription for a record type, and CreateEventSrc hooks HandleMessage to each new stream.
 * HandleMessage reads a message twice, first for its type alone and then, through the subscription
 * found by that type, with its payload. Subscriptions belong to the system and not to a stream, so
 * they carry over when the stream is replaced.
 */
using System.Net.ServerSentEvents;
using System.Reflection;

namespace Vexar.Core.Web;

// Reads each pushed message as the record of its kind, and raises it to those who registered for that record.
public partial class ReraririConnectionSystem
{
    private const string Reader = $"{nameof(ReraririConnectionSystem)}::{nameof(HandleMessage)}";

    /// <summary>
    /// Reg fills both tables with the same object: this one serves incoming messages, the other
    /// serves registrations.
    /// </summary>
    private readonly Dictionary<ReraririEventType, IEventTypeSubscription> _subsByEnum = [];
    private readonly Dictionary<Type, IEventTypeSubscription> _subsByType = [];

    /// <summary>
    /// Hides the record type, so that subscriptions of different kinds fit in one table.
    /// </summary>
    private interface IEventTypeSubscription
    {
        ReraririEventType Type { get; }

        SubEvent<IReraririEvent> Payload { get; }

        /// <summary>Reads the whole message again as the envelope of this kind's record.</summary>
        Option<IReraririEvent> TryParse(SseItem<string> message);
    }

    public CancelToken Register<T>(Action<T> onEvent)
        where T : IReraririEvent
    {
        if (!_subsByType.TryGetValue(typeof(T), out var sub))
        {
            // The attribute is needed only on a type's first registration. Without it nothing is
            // stored, and the caller gets an empty token rather than null.
            if (typeof(T).GetCustomAttribute<HasReraririEventTypeAttribute>() is not { Type: var type })
            {
                Log.Error(
                    $"{nameof(ReraririConnectionSystem)}::Register<{typeof(T).Name}> typeAttr is missing, skipping"
                );
                return CancelToken.Empty;
            }
            sub = Reg<T>(type);
        }

        // Each kind's payload event carries only the records read for that kind, so the cast always holds.
        return sub.Payload.Subscribe<T>(onEvent);
    }

    private EventTypeSubscription<T> Reg<T>(ReraririEventType type)
        where T : IReraririEvent
    {
        var sub = new EventTypeSubscription<T>(type, ParseMessage<T>);
        // Each event type needs a single record type. A second one would take over this slot, and
        // handlers of the first would get no more messages.
        _subsByEnum[type] = sub;
        _subsByType[typeof(T)] = sub;
        return sub;
    }

    private void HandleMessage(SseItem<string> message)
    {
        if (message.TryReadData<VexarApiReraririEventEnvelope>(Reader).IsNoneOut(out var envelope))
            return;

        // A kind that was never registered is an error, but one whose handlers have all cancelled
        // still has its entry, so it is parsed and raised to nobody.
        if (!_subsByEnum.TryGetValue(envelope.Type, out var sub))
            Log.Error($"{Reader} _subsByEnum does not have Type: {envelope.Type}");
        else if (sub.TryParse(message).HasValOut(out var payload))
            sub.Payload.Invoke(payload);
        else
            Log.Error($"{Reader} failed to parse message data: \"{Secrets.MaskJson(message.Data)}\"");
    }

    private static Option<T> ParseMessage<T>(SseItem<string> message)
        where T : IReraririEvent =>
        message.TryReadData<VexarApiReraririEventEnvelope<T>>(Reader).IfValElseNone(envelope => envelope.Payload);

    private class EventTypeSubscription<T>(ReraririEventType type, Func<SseItem<string>, Option<T>> parse)
        : IEventTypeSubscription
        where T : IReraririEvent
    {
        public ReraririEventType Type { get; } = type;

        public Func<SseItem<string>, Option<T>> Parse { get; } = parse;

        public SubEvent<IReraririEvent> Payload { get; } = new();

        /// <summary>
        /// Widens the record to the interface, which boxes a struct. An empty result is reported by
        /// HandleMessage.
        /// </summary>
        public Option<IReraririEvent> TryParse(SseItem<string> message) =>
            Parse(message).HasValOut(out var payload) ? new(payload) : default;
    }
}
