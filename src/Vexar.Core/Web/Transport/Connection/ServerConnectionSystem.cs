namespace Vexar.Core.Web;

/// <inheritdoc cref="IServerConnection"/>
public sealed class ServerConnectionSystem(ServerTarget defaultTarget) : IServerConnection
{
    public Option<AccessToken> AccessTokenO { get; private set; }
    public ServerTarget ServerTarget { get; private set; } = defaultTarget;
    public SubEvent<AccessToken> OnAccessTokenChanged { get; } = new();
    public SubEventDelta<ServerTarget> OnServerTargetChanged { get; } = new();

    public void SetAccessToken(AccessToken t)
    {
        AccessTokenO = new(t);
        OnAccessTokenChanged.Invoke(t);
    }

    public void ForgetAccessToken() => AccessTokenO = default;

    public void SetServerTarget(ServerTarget server)
    {
        var old = ServerTarget;
        ServerTarget = server;
        OnServerTargetChanged.Invoke(old, server);
    }
}
