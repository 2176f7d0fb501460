namespace Vexar.Core.Content;

/// <summary>The text by which the game server knows one of its objects: a user, a character, a mail.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct OId<T> : IOId
{
    [JsonProperty("type")]
    private readonly Type _type;

    // Kept as the server wrote it: the server alone decides what its identifiers look like.
    [JsonProperty("value")]
    private readonly string _val;

    public OId(string idStrValue)
    {
        _type = typeof(T);
        _val = idStrValue;
    }

    public Type Type => _type;

    public string IdStrValue => _val;

    public override string ToString() => _val;

    // The type is the same for every id of one T, so the text alone is the hash.
    public override int GetHashCode() => _val?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
