namespace Vexar.Core.Content;

/// <summary>A pushed event, read only as far as its kind.</summary>
public class VexarApiReraririEventEnvelope
{
    [JsonProperty("event_type", Required = Required.Always)]
    public ReraririEventType Type;
}

/// <summary>A pushed event with its payload.</summary>
public class VexarApiReraririEventEnvelope<T> : IVexarApiReraririEventEnvelope
    where T : IReraririEvent
{
    [JsonProperty("event_type", Required = Required.Always)]
    public ReraririEventType Type;

    [JsonProperty("payload", Required = Required.Always)]
    public T Payload = default!;

    ReraririEventType IVexarApiReraririEventEnvelope.Type => Type;
}

/// <summary>A pushed event of any kind.</summary>
public interface IVexarApiReraririEventEnvelope
{
    ReraririEventType Type { get; }
}
