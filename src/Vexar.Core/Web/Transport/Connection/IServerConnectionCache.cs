namespace Vexar.Core.Web;

/// <summary>Remembers the chosen server, and the last login to each, between runs.</summary>
[ResolvableAsStatic]
public interface IServerConnectionCache
{
    Option<ServerTarget> TryGetCachedServerTarget();
    void SaveServerTarget(ServerTarget server);
    void ClearCachedServerTarget();
    Option<ServerConnectionInfo> TryGetCachedConnectionForServer(ServerTarget server);
    void SaveConnectionInfo(ServerConnectionInfo connection);
    void ClearCachedConnectionForServer(ServerTarget server);
}
