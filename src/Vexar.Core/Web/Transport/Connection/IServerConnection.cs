namespace Vexar.Core.Web;

/// <summary>Which server the game talks to, and the token that it presents there.</summary>
[ResolvableAsStatic]
public interface IServerConnection
{
    Option<AccessToken> AccessTokenO { get; }
    ServerTarget ServerTarget { get; }
    SubEvent<AccessToken> OnAccessTokenChanged { get; }
    SubEventDelta<ServerTarget> OnServerTargetChanged { get; }

    void SetAccessToken(AccessToken t);

    void SetServerTarget(ServerTarget server);
}
