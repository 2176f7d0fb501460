namespace Vexar.Core.Content;

/// <summary>What the game keeps in order to log in to one server again without asking.</summary>
public readonly record struct ServerConnectionInfo(OId<UserModel> UserId, ServerTarget Server, AccessToken AccessT)
{
    // The token is left out on purpose.
    public override string ToString() => $"Server: \"{Server}\", UserId: \"{UserId}\"";
}
