using System.Buffers;
using System.Net.ServerSentEvents;
using System.Reflection;

namespace Vexar.Core.Web;

// Reads each pushed message as the record of its kind, and raises it to those who registered for that record.
public sealed partial class ReraririConnectionSystem
{
    private const string Reader = $"{nameof(ReraririConnectionSystem)}::{nameof(HandleMessage)}";

    private readonly Dictionary<ReraririEventType, IEventTypeSubscription> _subsByEnum = [];
    private readonly Dictionary<Type, IEventTypeSubscription> _subsByType = [];
    private readonly JsonSerializer _serializer = JsonSerializer.Create(AppConsts.DefaultJsonSettings);

    private interface IEventTypeSubscription
    {
        ReraririEventType Type { get; }

        SubEvent<IReraririEvent> Payload { get; }

        /// <summary>Reads the whole message again as the envelope of this kind's record.</summary>
        Option<IReraririEvent> TryParse(SseItem<string> message);
    }

    // What the single reading of a message needs of a kind besides: its record, read where the reader stands.
    private interface IReadsPayloadInPlace
    {
        /// <summary>Reads the payload where the reader stands, to be raised once the whole message has been read.</summary>
        IReraririEvent ReadPayload(JsonReader reader, JsonSerializer serializer);
    }

    public CancelToken Register<T>(Action<T> onEvent)
        where T : IReraririEvent
    {
        if (!_subsByType.TryGetValue(typeof(T), out var sub))
        {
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
        _subsByEnum[type] = sub;
        _subsByType[typeof(T)] = sub;
        return sub;
    }

    private void HandleMessage(SseItem<string> message)
    {
        // The server's messages are read once, straight into their records. What is not in the form that it writes,
        // or does not read, is read again as below, which logs what is wrong with it in the same words as always.
        if (TryReadOnce(message.Data, out var read))
        {
            read.Sub.Payload.Invoke(read.Payload);
            return;
        }

        if (message.TryReadData<VexarApiReraririEventEnvelope>(Reader).IsNoneOut(out var envelope))
            return;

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

    // The envelope as the server writes it: its metadata and its data, in either order, and in the data the kind of
    // the event before its payload. Anything else, a kind that nobody registered for included, is left to the reading
    // that logs.
    private bool TryReadOnce(string data, out (IEventTypeSubscription Sub, IReraririEvent Payload) read)
    {
        read = default;
        if (!StrictJson.IsStrict(data))
            return false;
        try
        {
            using var reader = new JsonTextReader(new StringReader(data)) { ArrayPool = CharPool.Instance };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return false;
            var (hasMeta, hasData) = (false, false);
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var member = (string)reader.Value!;
                reader.Read();
                switch (member)
                {
                    case "_meta" when !hasMeta && reader.TokenType == JsonToken.StartObject:
                        _serializer.Deserialize<VexarApiMeta>(reader);
                        hasMeta = true;
                        break;
                    case "data" when !hasData && reader.TokenType == JsonToken.StartObject:
                        if (!TryReadEvent(reader, out read))
                            return false;
                        hasData = true;
                        break;
                    case "_meta" or "data":
                        return false;
                    default:
                        reader.Skip();
                        break;
                }
            }
            return hasMeta && hasData && reader.TokenType == JsonToken.EndObject;
        }
        catch (Exception)
        {
            read = default;
            return false;
        }
    }

    private bool TryReadEvent(JsonReader reader, out (IEventTypeSubscription Sub, IReraririEvent Payload) read)
    {
        read = default;
        IEventTypeSubscription? sub = null;
        var hasPayload = false;
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var member = (string)reader.Value!;
            reader.Read();
            switch (member)
            {
                case "event_type" when sub is null && !hasPayload:
                    if (!_subsByEnum.TryGetValue(_serializer.Deserialize<ReraririEventType>(reader), out sub))
                        return false;
                    break;
                case "payload" when sub is not null && !hasPayload && reader.TokenType != JsonToken.Null:
                    read = (sub, ((IReadsPayloadInPlace)sub).ReadPayload(reader, _serializer));
                    hasPayload = true;
                    break;
                case "event_type" or "payload":
                    return false;
                default:
                    reader.Skip();
                    break;
            }
        }
        return hasPayload && reader.TokenType == JsonToken.EndObject;
    }

    private sealed class EventTypeSubscription<T>(ReraririEventType type, Func<SseItem<string>, Option<T>> parse)
        : IEventTypeSubscription,
            IReadsPayloadInPlace
        where T : IReraririEvent
    {
        public ReraririEventType Type { get; } = type;

        public Func<SseItem<string>, Option<T>> Parse { get; } = parse;

        public SubEvent<IReraririEvent> Payload { get; } = new();

        public Option<IReraririEvent> TryParse(SseItem<string> message) =>
            Parse(message).HasValOut(out var payload) ? new(payload) : default;

        public IReraririEvent ReadPayload(JsonReader reader, JsonSerializer serializer) =>
            serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("The payload is empty.");
    }

    /// <summary>Lends the reader its buffer, which it would otherwise make for every message.</summary>
    private sealed class CharPool : IArrayPool<char>
    {
        public static readonly CharPool Instance = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
                ArrayPool<char>.Shared.Return(array);
        }
    }
}
