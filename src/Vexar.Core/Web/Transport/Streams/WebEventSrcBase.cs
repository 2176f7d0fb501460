using System.Collections.Concurrent;
using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>Owns an event stream, and hands its messages to subscribers on the main thread, one a frame.</summary>
public abstract class WebEventSrcBase : IWebEventSrcCanRestartForServer, IDisposable
{
    private readonly IServerConnection _serverConnection;
    private readonly bool _requiresAuthToken;
    private readonly CancelBundle _cancels = new();

    /// <param name="debugName">What the source is called in the log: its stream's text form.</param>
    protected WebEventSrcBase(
        string debugName,
        IServerConnection serverConnection,
        IConfig config,
        bool requiresAuthToken,
        bool forceSuppressLogs
    )
    {
        DebugName = debugName;
        (_serverConnection, _requiresAuthToken) = (serverConnection, requiresAuthToken);
        if (!forceSuppressLogs)
            _cancels += config.Bind(Configs.LogWebEventsEnabled, SetLogs, BindProtocol.CallNow);
    }

    /// <summary>What the source is called in the log: its stream's text form.</summary>
    public readonly string DebugName;

    /// <summary>The subscriptions, in the order they came.</summary>
    public readonly List<WebEventSubscription> Subs = [];

    /// <summary>The messages that came, on whichever thread, and wait for their turn in a frame.</summary>
    public readonly ConcurrentQueue<PendingResponse> PendingResponses = [];

    /// <summary>The open, or opening, connection.</summary>
    public Option<EventStream> SourceO;

    // Bound to the setting for the web events' log. The message log is read on the connection's own thread, so it is
    // written through a barrier that the other thread sees.
    public bool ShowSrcOpenLog;
    public bool ShowSrcErrorLog;
    public bool ShowSrcRetryLog;
    public bool ShowSrcCloseLog;
    public bool ShowSrcMessageLog;

    public virtual void OpenConnection() => RestartForServer(_serverConnection.ServerTarget);

    public virtual void CloseConnection() => Clear();

    public virtual void SendPendingMessages()
    {
        if (!PendingResponses.TryDequeue(out var pending))
            return;

        // A subscriber may cancel another, or dispose the source, which removes them all.
        foreach (var sub in Subs.ToArray())
        {
            if (Subs.Contains(sub))
                sub.Callback(pending.Src, pending.Message);
        }
    }

    public virtual void RestartForServer(ServerTarget server)
    {
        Clear();
        var tokenO = _serverConnection.AccessTokenO;
        if (_requiresAuthToken && tokenO.IsNone)
            return;

        var stream = new EventStream(GetUriForServer(server));
        HttpRequestUtils.AddHeadersToRequest(stream.Request, tokenO);
        SourceO = stream.Some();
        LogEventsOf(stream, server);
        stream.MessageReceived += message => AddMessageToQueue(stream, message);
        stream.Open();
    }

    public virtual void Clear()
    {
        SourceO.ValOr(null)?.Dispose();
        SourceO = default;
    }

    public virtual void Dispose()
    {
        _cancels.Clear();
        Clear();
        Subs.Clear();
    }

    /// <summary>Where the stream of this source is opened for a server.</summary>
    public abstract Uri GetUriForServer(ServerTarget server);

    private void SetLogs(bool isOn)
    {
        ShowSrcOpenLog = ShowSrcErrorLog = ShowSrcRetryLog = ShowSrcCloseLog = isOn;
        Volatile.Write(ref ShowSrcMessageLog, isOn);
    }

    // Runs on the connection's own thread: it reads one switch, may write the log, and touches only the queue.
    private void AddMessageToQueue(EventStream stream, SseItem<string> message)
    {
        if (Volatile.Read(ref ShowSrcMessageLog))
            Log.Info($"{GetType().Name}::{nameof(AddMessageToQueue)} {stream} {Secrets.MaskJson(message.Data)}");
        PendingResponses.Enqueue(new(stream, message));
    }

    // The handlers whose switch is on as the connection opens; they keep logging until the next opening.
    private void LogEventsOf(EventStream stream, ServerTarget server)
    {
        if (ShowSrcOpenLog)
            stream.Opened += () => Log.Info(Line("OnOpen"));
        if (ShowSrcErrorLog)
            stream.Failed += error => Log.Error(Line($"OnError error: \"{error}\""));
        if (ShowSrcRetryLog)
            stream.Retrying += () => Log.Info(Line("OnRetry"));
        if (ShowSrcCloseLog)
            stream.Closed += () => Log.Info(Line("OnClosed"));

        string Line(string what) =>
            $"{GetType().Name} @ \"{DebugName}\" server: \"{server}\", uri: \"{stream}\" {what}, State: {stream.State}";
    }

    /// <summary>A message as it came, with the connection that it came on.</summary>
    public readonly struct PendingResponse(EventStream src, SseItem<string> message)
    {
        public readonly EventStream Src = src;
        public readonly SseItem<string> Message = message;
    }
}

/// <summary>One subscriber of a source. A class, so that two subscriptions of one callback are told apart.</summary>
public sealed class WebEventSubscription(string func, Action<EventStream, SseItem<string>> callback)
{
    /// <summary>The function path of the source that made it, kept for reference.</summary>
    public readonly string Func = func;

    public readonly Action<EventStream, SseItem<string>> Callback = callback;
}
