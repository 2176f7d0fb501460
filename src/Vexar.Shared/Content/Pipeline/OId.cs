namespace Vexar.Core.Content;

/// <summary>The text by which the game server knows one of its objects: a user, a character, a mail.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct OId<T>(string IdStrValue) : IOId
{
    public Type Type => typeof(T);

    public override string ToString() => IdStrValue;
}
