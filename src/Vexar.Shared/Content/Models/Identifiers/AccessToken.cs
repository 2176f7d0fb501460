namespace Vexar.Core.Content;

/// <summary>The game server's bearer token: the secret of a login.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly struct AccessToken
{
    // The text as given: absent when the token was made from none, as it is in an unset token.
    private readonly string? _token;

    /// <summary>A token from text that may be absent: an absent one is empty, and not valid.</summary>
    public AccessToken(Option<string> token) => _token = token.ValOr(null);

    public string StrVal => _token ?? "";
    public bool IsValid => StrVal.Length > 0;

    public override int GetHashCode() => StrVal.GetHashCode();

    public override string ToString() => StrVal;
}
