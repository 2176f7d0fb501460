/*
 * Holds the current access token and server target, and raises an event on every set, even when
 * the value is unchanged.
 */
namespace Vexar.Core.Web;

/// <inheritdoc cref="IServerConnection"/>
public class ServerConnectionSystem(ServerTarget defaultTarget) : IServerConnection
{
    public virtual Option<AccessToken> AccessTokenO { get; private set; }
    public virtual ServerTarget ServerTarget { get; private set; } = defaultTarget;
    public virtual SubEvent<AccessToken> OnAccessTokenChanged { get; } = new();
    public virtual SubEventDelta<ServerTarget> OnServerTargetChanged { get; } = new();

    public virtual void SetAccessToken(AccessToken t)
    {
        AccessTokenO = new(t);
        OnAccessTokenChanged.Invoke(t);
    }

    public virtual void SetServerTarget(ServerTarget server)
    {
        // Kept before the overwrite, since listeners receive both targets and run when the new one
        // is already in place.
        var old = ServerTarget;
        ServerTarget = server;
        OnServerTargetChanged.Invoke(old, server);
    }
}
