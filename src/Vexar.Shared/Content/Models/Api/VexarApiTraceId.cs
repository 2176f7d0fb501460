namespace Vexar.Core.Content;

/// <summary>Ties a request to its reply in the logs of both ends.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly struct VexarApiTraceId
{
    // The text as given; an id that was never given holds none.
    private readonly string? _text;

    public VexarApiTraceId(string? text) => _text = text;

    public string StrVal => _text ?? "";
    public bool IsValid => StrVal.Length > 0;

    public override string ToString() => StrVal;

    public override int GetHashCode() => StrVal.GetHashCode();
}
