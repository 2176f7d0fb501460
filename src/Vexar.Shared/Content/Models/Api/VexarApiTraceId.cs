namespace Vexar.Core.Content;

/// <summary>Ties a request to its reply in the logs of both ends.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct VexarApiTraceId
{
    public VexarApiTraceId(string? text) => StrVal = text ?? "";

    public string StrVal
    {
        get => field ?? "";
    }
    public bool IsValid => StrVal.Length > 0;

    public override string ToString() => StrVal;

    // An id that was never given and an empty one are the same absent id.
    public bool Equals(VexarApiTraceId other) => StrVal == other.StrVal;

    public override int GetHashCode() => StrVal.GetHashCode();
}
