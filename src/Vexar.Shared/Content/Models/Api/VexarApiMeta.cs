/*
 * Carries the trace ids, warnings and time that a reply's envelope holds under "_meta". As in
 * VexarApiError, fields named after the positional parameters replace the generated properties and
 * carry the JSON names.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>What a reply says about itself.</summary>
public readonly record struct VexarApiMeta(
    VexarApiTraceId ServerTraceId,
    VexarApiTraceId ClientTraceId,
    VexarApiMetaWarning[]? Warnings,
    DateTime Timestamp
)
{
    [JsonProperty("sid")]
    public readonly VexarApiTraceId ServerTraceId = ServerTraceId;

    [JsonProperty("cid")]
    public readonly VexarApiTraceId ClientTraceId = ClientTraceId;

    [JsonProperty("warnings")]
    public readonly VexarApiMetaWarning[]? Warnings = Warnings;

    [JsonProperty("timestamp")]
    public readonly DateTime Timestamp = Timestamp;

    /// <summary>
    /// Worked out from Warnings, so it is kept out of the JSON. Both null and an empty array give
    /// false.
    /// </summary>
    [JsonIgnore]
    public bool HasWarnings => Warnings is { Length: > 0 };

    /// <summary>
    /// Gives an empty sequence for null, so a caller can loop without a check.
    /// </summary>
    public IEnumerable<VexarApiMetaWarning> GetWarnings() => Warnings ?? [];

    public override string ToString() => GetType().FullName!;
}

/// <summary>Something that went wrong in a request that succeeded all the same.</summary>
public readonly record struct VexarApiMetaWarning(int Code, JObject? Data, string? Message)
{
    [JsonProperty("code")]
    public readonly int Code = Code;

    [JsonProperty("data")]
    public readonly JObject? Data = Data;

    [JsonProperty("message")]
    public readonly string? Message = Message;

    public override string ToString() => GetType().FullName!;
}
