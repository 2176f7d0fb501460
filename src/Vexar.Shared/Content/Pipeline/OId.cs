namespace Vexar.Core.Content;

/// <summary>The text by which the game server knows one of its objects: a user, a character, a mail.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct OId<T>([property: JsonProperty("value")] string IdStrValue) : IOId
{
    [JsonProperty("type")]
    public Type Type => typeof(T);

    public override string ToString() => IdStrValue;

    // The type is the same for every id of one T, so the text alone is the hash.
    public override int GetHashCode() => IdStrValue?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
