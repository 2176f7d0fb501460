namespace Vexar.Core.Web;

/// <summary>The owner's side of a source of server-sent events. Every source is disposable besides.</summary>
public interface IWebEventSrcCanRestartForServer
{
    void OpenConnection();
    void CloseConnection();

    /// <summary>Hands on at most one message. Call it once a frame.</summary>
    void SendPendingMessages();
    void RestartForServer(ServerTarget server);
    void Clear();
}

/// <summary>A source of events that carry nothing.</summary>
public interface IWebEventSrc
{
    CancelToken Register(Action onResponse);
}

/// <summary>A source of events that each carry a <typeparamref name="T"/>.</summary>
public interface IWebEventSrc<T>
{
    CancelToken Register(Action<T> onResponse);
}
