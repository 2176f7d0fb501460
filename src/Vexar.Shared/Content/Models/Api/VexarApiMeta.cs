using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>What a reply says about itself.</summary>
public readonly record struct VexarApiMeta(
    [property: JsonProperty("sid")] VexarApiTraceId ServerTraceId,
    [property: JsonProperty("cid")] VexarApiTraceId ClientTraceId,
    [property: JsonProperty("warnings")] VexarApiMetaWarning[]? Warnings,
    [property: JsonProperty("timestamp")] DateTime Timestamp
)
{
    public bool HasWarnings => Warnings is { Length: > 0 };

    public IEnumerable<VexarApiMetaWarning> GetWarnings() => Warnings ?? [];
}

/// <summary>Something that went wrong in a request that succeeded all the same.</summary>
public readonly record struct VexarApiMetaWarning(
    [property: JsonProperty("code")] int Code,
    [property: JsonProperty("data")] JObject? Data,
    [property: JsonProperty("message")] string? Message
);
