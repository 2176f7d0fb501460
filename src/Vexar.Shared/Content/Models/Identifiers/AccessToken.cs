namespace Vexar.Core.Content;

/// <summary>The game server's bearer token: the secret of a login.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct AccessToken
{
    /// <summary>A token from text that may be absent: an absent one is empty, and not valid.</summary>
    public AccessToken(Option<string> token) => StrVal = token.ValOr("") ?? "";

    public string StrVal
    {
        get => field ?? "";
    }
    public bool IsValid => StrVal.Length > 0;

    // By the text as read, so that an unset token and one made from no text are the same token.
    public bool Equals(AccessToken other) => StrVal == other.StrVal;

    public override int GetHashCode() => StrVal.GetHashCode();

    public override string ToString() => StrVal;
}
