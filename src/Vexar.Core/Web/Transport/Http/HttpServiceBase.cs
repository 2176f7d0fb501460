using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;

namespace Vexar.Core.Web;

/// <summary>Is given a finished exchange. Without a response, the server could not be reached or the reply broke off.</summary>
public delegate void OnResponseDownloadCompleted(
    HttpRequestMessage httpRequest,
    Option<HttpResponseMessage> apiResponseO,
    Option<string> responseStrO
);

/// <summary>Writes, sends and logs requests, and answers each exactly once. Its kinds choose the way back to the main thread.</summary>
public abstract class HttpServiceBase : IHttp
{
    private const int ChunkSize = 64 * 1024;

    [ThreadStatic]
    private static int _quietDepth;

    public bool LogResponse { get; set; } = true;
    public bool LogSend { get; set; } = true;

    /// <summary>Logs the reading of each body, from the thread that reads it.</summary>
    public bool LogBuffer { get; set; }

    /// <summary>How long an exchange may take in all, in real time.</summary>
    public TimeSpan OverallTimeout { get; set; } = HttpRequestUtils.OverallTimeout;

    public IHttpResponseHandler HttpHandler { get; private set; }
    public IHttpResponseHandler VexarApiHandler { get; private set; }

    protected HttpServiceBase() => BuildHandlers();

    /// <summary>Makes the two handlers afresh, each over a parser of its own.</summary>
    [MemberNotNull(
        nameof(HttpParser),
        nameof(HttpHandler),
        nameof(VexarApiParser),
        nameof(VexarApiMetaLogger),
        nameof(VexarApiHandler)
    )]
    protected void BuildHandlers()
    {
        HttpParser = new HttpParser();
        HttpHandler = new HttpResponseHandler(HttpParser);
        VexarApiParser = new VexarApiParser();
        VexarApiMetaLogger = new VexarApiMetaLogger();
        VexarApiHandler = new VexarApiResponseHandler(VexarApiParser, VexarApiMetaLogger);
    }

    protected abstract IServerConnection ServerConnection { get; }
    protected abstract IUriDirectory UriDirectory { get; }

    public void Send(HttpMethod httpMethod, Uri uri, HandleDelegate handle, IFailableRequest request) =>
        Start(httpMethod, uri, null, (sent, response, text) => handle(sent, response, text, request));

    public void Send(HttpMethod httpMethod, Uri uri, object body, HandleDelegate handle, IFailableRequest request) =>
        Start(httpMethod, uri, body, (sent, response, text) => handle(sent, response, text, request));

    public void Send<T>(HttpMethod httpMethod, Uri uri, HandleDelegate<T> handle, IFailableRequest<T> request) =>
        Start(httpMethod, uri, null, Bind(handle, request));

    public void Send<T>(
        HttpMethod httpMethod,
        Uri uri,
        object body,
        HandleDelegate<T> handle,
        IFailableRequest<T> request
    ) => Start(httpMethod, uri, body, Bind(handle, request));

    public HttpSendToken SendWithToken<T>(
        HttpMethod httpMethod,
        Uri uri,
        Option<object> bodyO,
        HandleDelegate<T> handle,
        IFailableRequest<T> request
    )
    {
        var token = new HttpSendToken();
        Start(httpMethod, uri, bodyO.ValOr(null), Bind(handle, request), token);
        return token;
    }

    public void SendEarly<T>(HttpMethod httpMethod, Uri uri, HandleDelegate<T> handle, IFailableRequest<T> request) =>
        Start(httpMethod, uri, null, Bind(handle, request), isEarly: true);

    public void Send(HttpMethod httpMethod, Uri uri, IFailableRequest request) =>
        Send(httpMethod, uri, handle: VexarApiHandler.HandleResponse, request);

    public void Send(HttpMethod httpMethod, Uri uri, object body, IFailableRequest request) =>
        Send(httpMethod, uri, body, VexarApiHandler.HandleResponse, request);

    public void Send<T>(HttpMethod httpMethod, Uri uri, IFailableRequest<T> request) =>
        Send(httpMethod, uri, handle: VexarApiHandler.HandleResponse, request);

    public void Send<T>(HttpMethod httpMethod, Uri uri, object body, IFailableRequest<T> request) =>
        Send(httpMethod, uri, body, VexarApiHandler.HandleResponse, request);

    public void SendQuietly(Action send)
    {
        _quietDepth++;
        try
        {
            send();
        }
        finally
        {
            _quietDepth--;
        }
    }

    /// <summary>Is called on other threads, and must keep the order of the calls.</summary>
    protected abstract void RunOnMainThread(Action action);

    /// <summary>The parsers and the meta logger behind the two handlers.</summary>
    public IHttpParser HttpParser { get; private set; }
    public IVexarApiParser VexarApiParser { get; private set; }
    public VexarApiMetaLogger VexarApiMetaLogger { get; private set; }

    private static OnResponseDownloadCompleted Bind<T>(HandleDelegate<T> handle, IFailableRequest<T> request) =>
        (sent, response, text) => handle(sent, response, text, request);

    private void Start(
        HttpMethod method,
        Uri uri,
        object? body,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token = null,
        bool isEarly = false
    )
    {
        Send_ExtractBody(body.Some(), out var jBody, out var encodedBody);
        var request = Send_BuildRequest(method, uri, encodedBody, jBody);

        var quiet = _quietDepth > 0;
        OutsideWork.Run(async () =>
        {
            var (responseO, textO, answered) = await Exchange(request, callback, token, quiet);
            if (answered)
                return;
            var pending = new PendingResponse(uri, request, responseO, textO, callback);
            if (isEarly)
                MainThread.Post(() => Deliver(pending));
            else
                Queue(pending);
        });
    }

    /// <summary>Writes the body, if there is one, as the JSON that the log shows and as the bytes that are sent.</summary>
    private static void Send_ExtractBody(Option<object> bodyO, out string? jBody, out byte[]? encodedBody)
    {
        jBody = bodyO.HasValOut(out var body)
            ? JsonConvert.SerializeObject(body, Formatting.Indented, AppConsts.DefaultJsonSettings)
            : null;
        encodedBody = jBody is null ? null : Encoding.UTF8.GetBytes(jBody);
    }

    private HttpRequestMessage Send_BuildRequest(HttpMethod method, Uri uri, byte[]? encodedBody, string? bodyDebug)
    {
        var request = HttpRequestUtils.BuildRequest(uri, method, encodedBody);
        var headers = HttpRequestUtils.AddHeadersToRequest(
            request,
            UriDirectory.IsGameService(uri) ? ServerConnection.AccessTokenO : default
        );
        if (LogSend)
            LogRequest(request, headers, bodyDebug);
        return request;
    }

    /// <summary>Hands a finished exchange on to be answered on the main thread, in the order of the calls.</summary>
    protected abstract void Queue(PendingResponse pending);

    /// <summary>Answers a finished exchange: the log of replies, then its caller.</summary>
    protected void Deliver(PendingResponse pending)
    {
        if (LogResponse)
            LogReply(pending.Uri, pending.WebResponseO, pending.DataAsTextO);
        pending.Callback(pending.WebRequest, pending.WebResponseO, pending.DataAsTextO);
    }

    /// <summary>A finished exchange, waiting for its turn on the main thread.</summary>
    public readonly record struct PendingResponse(
        Uri Uri,
        HttpRequestMessage WebRequest,
        Option<HttpResponseMessage> WebResponseO,
        Option<string> DataAsTextO,
        OnResponseDownloadCompleted Callback
    );

    /// <summary>
    /// Takes over the answer of a reply whose body has begun to arrive, and answers the caller itself once it has
    /// read it. By default the service reads the body and answers through its log of replies.
    /// </summary>
    private protected virtual Task<bool> AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        CancellationToken cancellation
    ) => Task.FromResult(false);

    private async Task<(Option<HttpResponseMessage>, Option<string>, bool Answered)> Exchange(
        HttpRequestMessage request,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token,
        bool quiet
    )
    {
        using var timeout = new CancellationTokenSource(OverallTimeout);
        try
        {
            // The status of a disposed response can still be read, and the handlers need no more.
            using var response = await HttpRequestUtils.SendAsync(request, timeout.Token);
            if (await AnswerFromStream(request, response, callback, timeout.Token))
                return (default, default, true);
            if (LogBuffer && !response.IsSuccessStatusCode && response.StatusCode != HttpStatusCode.NotModified)
                Log.Info($"{Describe(request)} response is error, responding immediately");
            var text = await ParseStrFromBuffer(response.Content, token, timeout.Token);
            return (response.Some(), text.SomeIf(!string.IsNullOrWhiteSpace(text)), false);
        }
        catch (Exception e)
        {
            // The deepest cause: which of the transport's wrappers a dropped connection comes in depends on the moment.
            var reason = timeout.IsCancellationRequested ? "timed out" : e.GetBaseException().Message;
            if (LogBuffer)
                Log.Info($"{Describe(request)} response is null, responding immediately");
            var line = $"{Describe(request)} failed: {reason}";
            if (quiet)
                Log.Info(line);
            else
                Log.Warning(line);
            return (default, default, false);
        }
    }

    private async Task<string> ParseStrFromBuffer(
        HttpContent content,
        HttpSendToken? token,
        CancellationToken cancellation
    )
    {
        Trace("start");
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[Math.Clamp(content.Headers.ContentLength ?? ChunkSize, 1, ChunkSize)];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            // A chunk's text stays out of the log, as it may begin in the middle of a secret.
            Trace($"writing {count} bytes from buffer");
            body.Write(chunk, 0, count);
            var progress = new WorkProgress((int)body.Length, (int)(content.Headers.ContentLength ?? body.Length));
            if (token is not null)
                RunOnMainThread(() => token.Progress.Set(progress));
        }

        // Decoded whole, since a character may lie across two chunks.
        var text = Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
        if (LogBuffer)
            Trace($"complete\n{Secrets.MaskJson(text)}");
        return text;
    }

    private void LogRequest(HttpRequestMessage request, List<(string Name, string Value)> headers, string? json)
    {
        var shown = headers.Select(header =>
            $"\"{header.Name}\": \"{(header.Name == HttpRequestUtils.AuthorizationHeader ? Secrets.Mask : header.Value)}\""
        );
        Log.Info($"{Describe(request)} {{{string.Join(", ", shown)}}}\n'{Secrets.MaskJson(json ?? "")}'");
    }

    private void LogReply(Uri uri, Option<HttpResponseMessage> responseO, Option<string> textO) =>
        Log.Info(
            responseO.HasValOut(out var response)
                ? $"{GetType().Name} RESPONSE ({(int)response.StatusCode}): {Secrets.MaskUri(uri)}\n'{(textO.HasValOut(out var text) ? Secrets.MaskJson(text) : "none")}'"
                : $"{GetType().Name} RESPONSE (NULL): {Secrets.MaskUri(uri)}"
        );

    private string Describe(HttpRequestMessage request) =>
        $"{GetType().Name} {request.Method}: {Secrets.MaskUri(request.RequestUri)}";

    private void Trace(string step)
    {
        if (LogBuffer)
            Log.Info($"{GetType().Name}::{nameof(ParseStrFromBuffer)} {step}");
    }
}
