using System.Collections.Concurrent;

namespace Vexar.Core.Web;

/// <summary>Is given a finished exchange. Without a response, the server could not be reached or the reply broke off.</summary>
public delegate void OnResponseDownloadCompleted(
    HttpRequestMessage httpRequest,
    Option<HttpResponseMessage> apiResponseO,
    Option<string> responseStrO
);

/// <summary>The game's HTTP service. Replies wait for its turn in the frame, so callers hear of them at a fixed point.</summary>
public class HttpService : IHttp, ISystemHasInit, ISystemHasUpdate, IDisposable, IHttpWireOwner
{
    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    private readonly HttpWire _wire;

    // What the exchanges report of their progress, which comes before their answers.
    private readonly ConcurrentQueue<Action> _pendingProgress = [];

    public HttpService() => _wire = new(this);

    public bool LogResponse { get; set; } = true;
    public bool LogSend { get; set; } = true;

    /// <summary>Logs the reading of each body, from the thread that reads it.</summary>
    public bool LogBuffer { get; set; }

    /// <summary>The finished exchanges, answered in the order they finished at the service's turn in the frame.</summary>
    public ConcurrentQueue<PendingResponse> PendingResponses { get; } = [];

    public IHttpParser HttpParser { get; private set; } = null!;
    public virtual IHttpResponseHandler HttpHandler { get; private set; } = null!;
    public IVexarApiParser VexarApiParser { get; private set; } = null!;
    public VexarApiMetaLogger VexarApiMetaLogger { get; private set; } = null!;
    public virtual IHttpResponseHandler VexarApiHandler { get; private set; } = null!;

    /// <summary>How long an exchange may take in all, in real time.</summary>
    public TimeSpan OverallTimeout { get; set; } = HttpRequestUtils.OverallTimeout;

    public virtual void Send(HttpMethod httpMethod, Uri uri, HandleDelegate handle, IFailableRequest request) =>
        _wire.Start(httpMethod, uri, null, HttpWire.Bind(handle, request));

    public virtual void Send(
        HttpMethod httpMethod,
        Uri uri,
        object body,
        HandleDelegate handle,
        IFailableRequest request
    ) => _wire.Start(httpMethod, uri, body, HttpWire.Bind(handle, request));

    public virtual void Send<T>(
        HttpMethod httpMethod,
        Uri uri,
        HandleDelegate<T> handle,
        IFailableRequest<T> request
    ) => _wire.Start(httpMethod, uri, null, HttpWire.Bind(handle, request));

    public virtual void Send<T>(
        HttpMethod httpMethod,
        Uri uri,
        object body,
        HandleDelegate<T> handle,
        IFailableRequest<T> request
    ) => _wire.Start(httpMethod, uri, body, HttpWire.Bind(handle, request));

    public virtual HttpSendToken SendWithToken<T>(
        HttpMethod httpMethod,
        Uri uri,
        Option<object> bodyO,
        HandleDelegate<T> handle,
        IFailableRequest<T> request
    )
    {
        var token = new HttpSendToken();
        _wire.Start(httpMethod, uri, bodyO.ValOr(null), HttpWire.Bind(handle, request), token);
        return token;
    }

    public virtual void Send(HttpMethod httpMethod, Uri uri, IFailableRequest request) =>
        Send(httpMethod, uri, handle: VexarApiHandler.HandleResponse, request);

    public virtual void Send(HttpMethod httpMethod, Uri uri, object body, IFailableRequest request) =>
        Send(httpMethod, uri, body, VexarApiHandler.HandleResponse, request);

    public virtual void Send<T>(HttpMethod httpMethod, Uri uri, IFailableRequest<T> request) =>
        Send(httpMethod, uri, handle: VexarApiHandler.HandleResponse, request);

    public virtual void Send<T>(HttpMethod httpMethod, Uri uri, object body, IFailableRequest<T> request) =>
        Send(httpMethod, uri, body, VexarApiHandler.HandleResponse, request);

    public virtual void SendQuietly(Action send) => _wire.SendQuietly(send);

    public virtual void Dispose() { }

    public virtual void Update(float tickScale)
    {
        while (_pendingProgress.TryDequeue(out var report))
            Guarded(report);
        while (PendingResponses.TryDequeue(out var pending))
            Guarded(pending);
    }

    public virtual void SystemInit() => Resolve.Auto(this, OnResolveInit);

    /// <summary>Makes the handlers once the service has its connection, and tells how its client connects.</summary>
    public virtual void OnResolveInit()
    {
        HttpParser = new HttpParser();
        HttpHandler = new HttpResponseHandler(HttpParser);
        VexarApiParser = new VexarApiParser();
        VexarApiMetaLogger = new VexarApiMetaLogger();
        VexarApiHandler = new VexarApiResponseHandler(VexarApiParser, VexarApiMetaLogger);
        Log.Info(
            $"{nameof(HttpService)}::{nameof(OnResolveInit)} EnableHTTP2Connections: {HttpRequestUtils.EnableHttp2}"
        );
    }

    /// <summary>A finished exchange, waiting for its turn on the main thread.</summary>
    public readonly record struct PendingResponse(
        Uri Uri,
        HttpRequestMessage WebRequest,
        Option<HttpResponseMessage> WebResponseO,
        Option<string> DataAsTextO,
        OnResponseDownloadCompleted Callback
    );

    IServerConnection IHttpWireOwner.ServerConnection => _serverConnection;
    IUriDirectory IHttpWireOwner.UriDirectory => _uriDirectory;

    void IHttpWireOwner.RunOnMainThread(Action action) => _pendingProgress.Enqueue(action);

    void IHttpWireOwner.Queue(PendingResponse pending) => PendingResponses.Enqueue(pending);

    // The body is read by the wire, and the answer waits in the queue.
    Task<bool> IHttpWireOwner.AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        CancellationToken cancellation
    ) => Task.FromResult(false);

    private static void Guarded(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception e)
        {
            // One caller's fault must not cost the other callers, or the later systems, their frame.
            Log.Exception(e);
        }
    }

    // Not through a lambda: one that captured the answer would be made in every frame, answers or none.
    private void Guarded(PendingResponse pending)
    {
        try
        {
            _wire.Deliver(pending);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
