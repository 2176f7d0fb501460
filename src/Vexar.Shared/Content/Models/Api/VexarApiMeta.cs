using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>What a reply says about itself.</summary>
public readonly record struct VexarApiMeta(
    [property: JsonProperty("sid")] VexarApiTraceId ServerTraceId,
    [property: JsonProperty("cid")] VexarApiTraceId ClientTraceId,
    VexarApiMetaWarning[]? Warnings,
    DateTime Timestamp
)
{
    public bool HasWarnings => Warnings is { Length: > 0 };

    public IEnumerable<VexarApiMetaWarning> GetWarnings() => Warnings ?? [];
}

/// <summary>Something that went wrong in a request that succeeded all the same.</summary>
public readonly record struct VexarApiMetaWarning(int Code, JObject? Data, string? Message);
