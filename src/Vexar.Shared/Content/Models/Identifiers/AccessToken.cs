namespace Vexar.Core.Content;

/// <summary>The game server's bearer token: the secret of a login.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct AccessToken
{
    public AccessToken(string? token) => StrVal = token ?? "";

    public string StrVal
    {
        get => field ?? "";
    }
    public bool IsValid => StrVal.Length > 0;

    public override string ToString() => StrVal;
}
