namespace Vexar.Core.Content;

/// <summary>What the game keeps in order to log in to one server again without asking.</summary>
public readonly record struct ServerConnectionInfo(
    [property: JsonProperty("user_id")] OId<UserModel> UserId,
    [property: JsonProperty("server")] ServerTarget Server,
    [property: JsonProperty("access_t")] AccessToken AccessT
)
{
    // The token is left out on purpose.
    public override string ToString() => $"Server: \"{Server}\", UserId: \"{UserId}\"";
}
