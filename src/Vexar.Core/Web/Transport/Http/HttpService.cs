using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Text;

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
    // A reply's body is read in chunks of this many bytes at most, and one chunk is taken a frame.
    private const int ChunkSize = 512 * 1024;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    private readonly HttpWire _wire;

    // What the exchanges report of their progress, which comes before their answers.
    private readonly ConcurrentQueue<Action> _pendingProgress = [];

    public bool LogResponse = true;
    public bool LogSend = true;

    /// <summary>Logs the reading of each body, step by step.</summary>
    public bool LogBuffer;

    /// <summary>The finished exchanges, answered in the order they finished at the service's turn in the frame.</summary>
    public readonly ConcurrentQueue<PendingResponse> PendingResponses = [];

    public IHttpParser HttpParser = null!;
    private IHttpResponseHandler _httpHandler = null!;
    public IVexarApiParser VexarApiParser = null!;
    public VexarApiMetaLogger VexarApiMetaLogger = null!;
    private IHttpResponseHandler _vexarApiHandler = null!;

    public HttpService() => _wire = new(this);

    public virtual IHttpResponseHandler HttpHandler => _httpHandler;
    public virtual IHttpResponseHandler VexarApiHandler => _vexarApiHandler;

    /// <summary>How long an exchange may take in all, in real time.</summary>
    internal TimeSpan OverallTimeout { get; set; } = HttpRequestUtils.OverallTimeout;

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
        _httpHandler = new HttpResponseHandler(HttpParser);
        VexarApiParser = new VexarApiParser();
        VexarApiMetaLogger = new VexarApiMetaLogger();
        _vexarApiHandler = new VexarApiResponseHandler(VexarApiParser, VexarApiMetaLogger);
        Log.Info($"{GetType().Name}::{nameof(OnResolveInit)} EnableHTTP2Connections: {HttpRequestUtils.EnableHttp2}");
    }

    /// <summary>A finished exchange, waiting for its turn on the main thread.</summary>
    public readonly record struct PendingResponse
    {
        public readonly Uri Uri;
        public readonly HttpRequestMessage WebRequest;
        public readonly Option<HttpResponseMessage> WebResponseO;
        public readonly Option<string> DataAsTextO;
        public readonly OnResponseDownloadCompleted Callback;

        public PendingResponse(
            Uri uri,
            HttpRequestMessage webRequest,
            Option<HttpResponseMessage> webResponseO,
            Option<string> dataAsTextO,
            OnResponseDownloadCompleted callback
        )
        {
            Uri = uri;
            WebRequest = webRequest;
            WebResponseO = webResponseO;
            DataAsTextO = dataAsTextO;
            Callback = callback;
        }
    }

    bool IHttpWireOwner.LogSend => LogSend;
    bool IHttpWireOwner.LogResponse => LogResponse;
    bool IHttpWireOwner.LogBuffer => LogBuffer;
    TimeSpan IHttpWireOwner.OverallTimeout => OverallTimeout;
    IServerConnection IHttpWireOwner.ServerConnection => _serverConnection;
    IUriDirectory IHttpWireOwner.UriDirectory => _uriDirectory;

    void IHttpWireOwner.RunOnMainThread(Action action) => _pendingProgress.Enqueue(action);

    void IHttpWireOwner.Queue(PendingResponse pending) => PendingResponses.Enqueue(pending);

    // A successful reply's body comes to the main thread a chunk at a time, and the frame-stepped reading answers it.
    // An unsuccessful one is answered at once with its own text, read whole by the wire.
    async Task<bool> IHttpWireOwner.AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token,
        CancellationToken cancellation
    )
    {
        if (!HttpWire.IsSuccess(response))
            return false;
        var download = new DownloadStream();
        await using var body = await response.Content.ReadAsStreamAsync(cancellation);
        _pendingProgress.Enqueue(() => OnDownloadStarted(request, response, callback, download));
        try
        {
            var total = response.Content.Headers.ContentLength;
            long read = 0;
            while (true)
            {
                var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
                var count = 0;
                while (
                    count < ChunkSize
                    && await body.ReadAsync(chunk.AsMemory(count, ChunkSize - count), cancellation) is > 0 and var got
                )
                {
                    count += got;
                    read += got;
                    var progress = new WorkProgress((int)read, (int)(total ?? read));
                    if (token is not null)
                        _pendingProgress.Enqueue(() => token.Progress.Set(progress));
                }
                if (count == 0)
                {
                    ArrayPool<byte>.Shared.Return(chunk);
                    break;
                }
                download.Add(chunk, count);
            }
            download.Complete();
            return true;
        }
        catch
        {
            // The exchange then fails as a reply that never came, and the reading gives way to that answer.
            download.Fail();
            throw;
        }
    }

    // On the main thread, as the body begins to arrive.
    private void OnDownloadStarted(
        HttpRequestMessage req,
        HttpResponseMessage resp,
        OnResponseDownloadCompleted callback,
        DownloadStream stream
    ) => _coroutineMount.StartCoroutine(ParseStrFromBuffer(req, resp.Some(), callback, stream));

    private IEnumerator ParseStrFromBuffer(
        HttpRequestMessage req,
        Option<HttpResponseMessage> respO,
        OnResponseDownloadCompleted callback,
        DownloadStream stream
    )
    {
        if (!respO.HasVal)
        {
            PendingResponses.Enqueue(new(req.RequestUri!, req, default, default, callback));
            yield break;
        }
        var name = GetType().Name;
        if (LogBuffer)
            Log.Info($"{name}::{nameof(ParseStrFromBuffer)} start");
        var text = new StringBuilder();
        // One decoder for the whole body, so that a character cut in two by a chunk's end is read whole.
        var decoder = Encoding.UTF8.GetDecoder();
        var shownLength = 0;
        while (!stream.IsComplete)
        {
            if (stream.IsFailed)
                yield break;
            if (stream.TryTake(out var chunk, out var count))
            {
                var chars = new char[decoder.GetCharCount(chunk, 0, count)];
                decoder.GetChars(chunk, 0, count, chars, 0);
                text.Append(chars);
                if (LogBuffer)
                {
                    // A secret may lie across two chunks, where neither half looks like one: the chunk is shown as
                    // its share of all the text so far, masked whole.
                    var masked = Secrets.MaskJson(text.ToString());
                    var shown = masked[Math.Min(shownLength, masked.Length)..];
                    shownLength = masked.Length;
                    Log.Info(
                        $"{name}::{nameof(ParseStrFromBuffer)} writing {count} bytes from buffer (buffer str: {shown})..."
                    );
                }
                ArrayPool<byte>.Shared.Return(chunk);
            }
            yield return null;
        }
        var whole = text.ToString();
        if (LogBuffer)
            Log.Info($"{name}::{nameof(ParseStrFromBuffer)} complete\n{Secrets.MaskJson(whole)}");
        PendingResponses.Enqueue(
            new(req.RequestUri!, req, respO, whole.SomeIf(!string.IsNullOrWhiteSpace(whole)), callback)
        );
    }

    /// <summary>A reply's body as it arrives: taken a chunk at a time without waiting, and told when it is whole.</summary>
    private sealed class DownloadStream
    {
        private readonly ConcurrentQueue<(byte[] Chunk, int Count)> _chunks = [];
        private volatile bool _isDone;
        private volatile bool _isFailed;

        public bool IsComplete => _isDone && _chunks.IsEmpty;

        public bool IsFailed => _isFailed;

        public void Add(byte[] chunk, int count) => _chunks.Enqueue((chunk, count));

        public void Complete() => _isDone = true;

        public void Fail() => _isFailed = true;

        public bool TryTake(out byte[] chunk, out int count)
        {
            var taken = _chunks.TryDequeue(out var entry);
            (chunk, count) = entry;
            return taken;
        }
    }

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
        // The reply's body goes once its caller has been answered.
        if (pending.WebResponseO.HasValOut(out var response))
            response.Content.Dispose();
    }
}
