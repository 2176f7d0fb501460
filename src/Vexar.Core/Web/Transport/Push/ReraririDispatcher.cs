/*
 * Routes pushed messages to typed handlers through one table keyed by event type. Register creates
 * the subscription on first use and adds the handler to its event. HandleMessage reads the
 * envelope for its type only, then has the matching subscription read the message again with its
 * payload and raise it.
 */
using System.Net.ServerSentEvents;
using System.Reflection;

namespace Vexar.Core.Web;

/// <summary>Reads each pushed message as the record of its kind, and raises it to those who registered for that record.</summary>
internal sealed class ReraririDispatcher
{
    private const string Owner = nameof(ReraririConnectionSystem);
    private const string Reader = $"{Owner}::{nameof(HandleMessage)}";

    private readonly Dictionary<ReraririEventType, IEventTypeSubscription> _subsByEnum = [];

    /// <summary>
    /// Lets HandleMessage raise a message without knowing its record type.
    /// </summary>
    private interface IEventTypeSubscription
    {
        void Raise(SseItem<string> message);
    }

    public CancelToken Register<T>(Action<T> onEvent)
        where T : IReraririEvent
    {
        if (typeof(T).GetCustomAttribute<HasReraririEventTypeAttribute>() is not { Type: var type })
        {
            Log.Error($"{Owner}::Register<{typeof(T).Name}> typeAttr is missing, skipping");
            return CancelToken.Empty;
        }

        if (!_subsByEnum.TryGetValue(type, out var sub))
            _subsByEnum[type] = sub = new EventTypeSubscription<T>();
        // The cast holds as long as each event type belongs to one record type; a second record
        // type with the same value would throw here.
        return ((EventTypeSubscription<T>)sub).Payload.Subscribe(onEvent);
    }

    public void HandleMessage(SseItem<string> message)
    {
        if (message.TryReadData<VexarApiReraririEventEnvelope>(Reader).IsNoneOut(out var envelope))
            return;

        if (_subsByEnum.TryGetValue(envelope.Type, out var sub))
            sub.Raise(message);
        else
            Log.Error($"{Reader} _subsByEnum does not have Type: {envelope.Type}");
    }

    private sealed class EventTypeSubscription<T> : IEventTypeSubscription
        where T : IReraririEvent
    {
        /// <summary>
        /// Typed by the record itself, so a struct reaches its handlers unboxed.
        /// </summary>
        public SubEvent<T> Payload { get; } = new();

        public void Raise(SseItem<string> message)
        {
            var reader = $"{Reader} failed to parse message data:";
            // When the payload cannot be read, nothing is raised.
            if (message.TryReadData<VexarApiReraririEventEnvelope<T>>(reader).HasValOut(out var envelope))
                Payload.Invoke(envelope.Payload);
        }
    }
}
