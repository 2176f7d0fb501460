/*
 * Keeps a service's event sources in one dictionary by id, creating each when it is first
 * registered, and passes connection, clearing and sending calls on to them all. A subscription
 * made in the constructor restarts them when the server target changes, until Dispose cancels it.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Web;

/// <summary>The event sources of one service, which follow the server target together.</summary>
public abstract class WebEventsForServer : IDisposable
{
    public readonly string DebugName;
    private readonly IServerConnection _serverConnection;
    private readonly IConfig _config;
    private readonly Dictionary<IWebEventId, IWebEventSrcCanRestartForServer> _srcs = [];
    private readonly CancelToken _following;

    protected WebEventsForServer(string debugName, IServerConnection serverConnection, IConfig config)
    {
        (DebugName, _serverConnection, _config) = (debugName, serverConnection, config);
        // The handler reads the sources when it runs, so those registered later are restarted too.
        _following = serverConnection.OnServerTargetChanged.Subscribe(
            (ServerTarget server) => ForEach(src => src.RestartForServer(server))
        );
    }

    public IWebEventSrc RegisterEvent(IUriFactory uriFactory, WebEventId id) =>
        GetOrAdd(id, () => new WebEventSrc(uriFactory, _serverConnection, _config, id));

    public IWebEventSrc<T> RegisterEvent<T>(IUriFactory uriFactory, WebEventId<T> id) =>
        GetOrAdd(id, () => new WebEventSrc<T>(uriFactory, _serverConnection, _config, id));

    public void OpenConnection() => LogAndApply(src => src.OpenConnection());

    public void CloseConnection() => LogAndApply(src => src.CloseConnection());

    public void Clear() => LogAndApply(src => src.Clear());

    /// <summary>
    /// Takes the same path as a change of target, but with the current one.
    /// </summary>
    public void Reset() => LogAndApply(src => src.RestartForServer(_serverConnection.ServerTarget));

    public void SendPendingMessages() => ForEach(src => src.SendPendingMessages());

    public void Dispose()
    {
        // Comes first, so that the subscription is ended before the sources it restarts are
        // disposed.
        _following.Cancel();
        ForEach(src => (src as IDisposable)?.Dispose());
        _srcs.Clear();
    }

    /// <summary>
    /// On a repeated id `create` is not run, so the later call's `uriFactory` goes unused.
    /// </summary>
    private T GetOrAdd<T>(IWebEventId id, Func<T> create)
        where T : IWebEventSrcCanRestartForServer
    {
        if (!_srcs.TryGetValue(id, out var src))
            _srcs[id] = src = create();
        // Throws InvalidCastException if the id's source was registered as another type.
        return (T)src;
    }

    /// <summary>
    /// The compiler fills in `operation` with the calling method's name, such as "Clear".
    /// </summary>
    private void LogAndApply(Action<IWebEventSrcCanRestartForServer> action, [CallerMemberName] string operation = "")
    {
        Log.Info($"{GetType().Name}::{operation} @ {DebugName}");
        ForEach(action);
    }

    /// <summary>
    /// Goes through a copy, so an action may register or remove sources without breaking the loop.
    /// </summary>
    private void ForEach(Action<IWebEventSrcCanRestartForServer> action) => _srcs.Values.ToList().ForEach(action);
}
