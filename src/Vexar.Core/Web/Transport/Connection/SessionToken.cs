namespace Vexar.Core.Web;

/// <summary>A session's token, with the user it belongs to and the server and connection that issued it.</summary>
public readonly record struct SessionToken(
    string Text,
    OId<UserModel> UserId,
    string DirectConnection,
    ServerTarget Server
)
{
    public readonly string Text = Text;
    public readonly OId<UserModel> UserId = UserId;
    public readonly string DirectConnection = DirectConnection;
    public readonly ServerTarget Server = Server;

    // The token is a secret, and its text stays out of every log.
    public override string ToString() =>
        $"{nameof(SessionToken)} {{ UserId = {UserId}, DirectConnection = {DirectConnection}, Server = {Server} }}";
}
