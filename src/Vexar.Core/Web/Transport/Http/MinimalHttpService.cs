using System.Text;

namespace Vexar.Core.Web;

/// <summary>
/// An HTTP service that needs neither the resolver nor an installer to step it: it keeps no queue, and reads each
/// reply's body on a task of its own while the caller goes on. The address directory keeps the player's token to the
/// game's own services.
/// </summary>
public class MinimalHttpService : IHttp, IDisposable, IHttpWireOwner
{
    private const int ChunkSize = 16 * 1024;

    private readonly IServerConnection _serverConnection;
    private readonly IUriDirectory _uriDirectory;
    private readonly HttpWire _wire;
    private readonly IHttpResponseHandler _httpHandler;
    private readonly IHttpResponseHandler _vexarApiHandler;

    public MinimalHttpService(IServerConnection serverConnection, IUriDirectory uriDirectory)
    {
        _serverConnection = serverConnection;
        _uriDirectory = uriDirectory;
        _wire = new(this);
        _httpHandler = new HttpResponseHandler(new HttpParser());
        _vexarApiHandler = new VexarApiResponseHandler(new VexarApiParser(), new VexarApiMetaLogger());
    }

    /// <summary>Logs each reply answered as its exchange completes; a streamed body is never logged.</summary>
    public bool LogResponse = true;

    /// <summary>Logs every request as it is sent.</summary>
    public bool LogSend = true;

    // Made once by the constructor; a kind may hand out handlers of its own in their place.
    public virtual IHttpResponseHandler HttpHandler => _httpHandler;
    public virtual IHttpResponseHandler VexarApiHandler => _vexarApiHandler;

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

    public virtual void Dispose() { }

    bool IHttpWireOwner.LogSend => LogSend;
    bool IHttpWireOwner.LogResponse => LogResponse;
    bool IHttpWireOwner.LogBuffer => false;
    TimeSpan IHttpWireOwner.OverallTimeout => HttpRequestUtils.OverallTimeout;
    IServerConnection IHttpWireOwner.ServerConnection => _serverConnection;
    IUriDirectory IHttpWireOwner.UriDirectory => _uriDirectory;

    void IHttpWireOwner.RunOnMainThread(Action action) => MainThread.Post(action);

    // No queue: the log of replies, then the caller, as the reply comes.
    void IHttpWireOwner.Queue(HttpService.PendingResponse pending) =>
        MainThread.Post(() =>
            HandleResponse(pending.WebRequest, pending.WebResponseO, pending.DataAsTextO, pending.Callback)
        );

    // Only a successful reply's body is read on a task of its own. An unsuccessful one is answered as it completes,
    // with its own text read whole by the wire, and so stands in the log of replies.
    Task<bool> IHttpWireOwner.AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token,
        CancellationToken cancellation
    ) =>
        HttpWire.IsSuccess(response)
            ? AnswerFromStream(request, response, callback, token, cancellation)
            : Task.FromResult(false);

    private void HandleResponse(
        HttpRequestMessage request,
        Option<HttpResponseMessage> responseO,
        Option<string> strO,
        OnResponseDownloadCompleted callback
    ) => _wire.Deliver(new(request.RequestUri!, request, responseO, strO, callback));

    private async Task<bool> AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token,
        CancellationToken cancellation
    )
    {
        var stream = await response.Content.ReadAsStreamAsync(cancellation);
        await OnDownloadStarted(request, response, callback, stream, token);
        return true;
    }

    private Task OnDownloadStarted(
        HttpRequestMessage req,
        HttpResponseMessage resp,
        OnResponseDownloadCompleted callback,
        Stream stream,
        HttpSendToken? token
    )
    {
        Log.Info($"{GetType().Name}::{nameof(OnDownloadStarted)} Download Started");
        // The exchange already runs outside the frame, so the reading waits there and holds up no one.
        var text = ConsumeDownloadStream(req, resp, callback, stream, token);

        // A streamed body is handed on as it came, an empty one too, and stays out of the log of replies.
        MainThread.Post(() =>
        {
            callback(req, resp.Some(), text.Some());
            Log.Info($"{GetType().Name}::{nameof(OnDownloadStarted)} Download finished!");
        });
        return Task.CompletedTask;
    }

    private static string ConsumeDownloadStream(
        HttpRequestMessage req,
        HttpResponseMessage resp,
        OnResponseDownloadCompleted callback,
        Stream blockingStream,
        HttpSendToken? token
    )
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        var total = resp.Content.Headers.ContentLength;
        using (blockingStream)
        {
            // Each read waits for the next chunk, on this task alone. A token's progress follows the download, set on
            // the main thread ahead of the answer.
            while (blockingStream.Read(chunk, 0, chunk.Length) is > 0 and var count)
            {
                buffer.Write(chunk, 0, count);
                var progress = new WorkProgress((int)buffer.Length, (int)(total ?? buffer.Length));
                if (token is not null)
                    MainThread.Post(() => token.Progress.Set(progress));
            }
        }
        buffer.Position = 0;
        using var reader = new StreamReader(buffer, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
