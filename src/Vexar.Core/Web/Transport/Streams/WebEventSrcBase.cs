using System.Collections.Concurrent;
using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>Owns an event stream, and hands its messages to subscribers on the main thread, one a frame.</summary>
public abstract class WebEventSrcBase : IWebEventSrcCanRestartForServer
{
    private readonly IUriFactory _uriFactory;
    private readonly IServerConnection _serverConnection;
    private readonly IWebEventId _id;
    private readonly List<WebEventSubscription> _subs = [];
    private readonly ConcurrentQueue<(EventStream Stream, SseItem<string> Message)> _pendingResponses = [];
    private readonly CancelBundle _cancels = new();
    private volatile bool _showLog;

    protected WebEventSrcBase(
        IUriFactory uriFactory,
        IServerConnection serverConnection,
        IConfig config,
        IWebEventId id
    )
    {
        (_uriFactory, _serverConnection, _id) = (uriFactory, serverConnection, id);
        if (!id.ForceSuppressLogs)
            _cancels += config.Bind(Configs.LogWebEventsEnabled, isOn => _showLog = isOn, BindProtocol.CallNow);
    }

    public string DebugName => $"{_id.Server}/{_id.Func}";
    public Option<EventStream> SourceO { get; private set; }

    public void OpenConnection() => RestartForServer(_serverConnection.ServerTarget);

    public void CloseConnection() => Clear();

    public void SendPendingMessages()
    {
        if (!_pendingResponses.TryDequeue(out var pending))
            return;
        var (stream, message) = pending;
        // Told as it is handed on, on the main thread, so that the log keeps the order in which the game meets it.
        if (_showLog)
            Log.Info($"{GetType().Name}::{nameof(SendPendingMessages)} {stream} {Secrets.MaskJson(message.Data)}");

        // A subscriber may cancel another, or dispose the source, which removes them all.
        foreach (var sub in _subs.ToArray())
        {
            if (_subs.Contains(sub))
                sub.Callback(message);
        }
    }

    public void RestartForServer(ServerTarget server)
    {
        Clear();
        var tokenO = _serverConnection.AccessTokenO;
        if (_id.RequiresAuthToken && tokenO.IsNone)
            return;

        var stream = new EventStream(
            GetUriForServer(server),
            request => HttpRequestUtils.AddHeadersToRequest(request, tokenO)
        );
        SourceO = stream.Some();
        if (_showLog)
            LogEventsOf(stream, server);
        stream.MessageReceived += message => AddMessageToQueue(stream, message);
        stream.Open();
    }

    public void Clear()
    {
        SourceO.ValOr(null)?.Dispose();
        SourceO = default;
    }

    public void Dispose()
    {
        _cancels.Clear();
        Clear();
        _subs.Clear();
    }

    public Uri GetUriForServer(ServerTarget server) => _uriFactory.GetUri(server, _id.Func);

    protected CancelToken Subscribe(Action<SseItem<string>> callback)
    {
        var sub = new WebEventSubscription(callback);
        _subs.Add(sub);
        return new(() => _subs.Remove(sub));
    }

    private void AddMessageToQueue(EventStream stream, SseItem<string> message) =>
        _pendingResponses.Enqueue((stream, message));

    private void LogEventsOf(EventStream stream, ServerTarget server)
    {
        stream.Opened += () => Log.Info(Line("OnOpen"));
        stream.Failed += error => Log.Error(Line($"OnError error: \"{error}\""));
        stream.Retrying += () => Log.Info(Line("OnRetry"));
        stream.Closed += () => Log.Info(Line("OnClosed"));

        string Line(string what) =>
            $"{GetType().Name} @ \"{DebugName}\" server: \"{server}\", uri: \"{stream}\" {what}, State: {stream.State}";
    }

    // A class, so that two subscriptions of one callback are told apart.
    private sealed class WebEventSubscription(Action<SseItem<string>> callback)
    {
        public Action<SseItem<string>> Callback => callback;
    }
}
