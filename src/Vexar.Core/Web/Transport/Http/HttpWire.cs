using System.Net;
using System.Text;

namespace Vexar.Core.Web;

/// <summary>What a service tells the way its calls travel by: its log switches, its connection, the way back.</summary>
internal interface IHttpWireOwner
{
    bool LogSend { get; }
    bool LogResponse { get; }
    bool LogBuffer { get; }

    /// <summary>How long an exchange may take in all, in real time.</summary>
    TimeSpan OverallTimeout { get; }

    IServerConnection ServerConnection { get; }
    IUriDirectory UriDirectory { get; }

    /// <summary>Is called on other threads, and must keep the order of the calls.</summary>
    void RunOnMainThread(Action action);

    /// <summary>Hands a finished exchange on to be answered on the main thread, in the order of the calls.</summary>
    void Queue(HttpService.PendingResponse pending);

    /// <summary>
    /// Takes over the answer of a reply whose body has begun to arrive, and answers the caller itself once it has
    /// read it; false leaves the reading and the answer to the wire.
    /// </summary>
    Task<bool> AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token,
        CancellationToken cancellation
    );
}

/// <summary>
/// Writes, sends and logs a service's requests, and answers each exactly once, by the way back that the service
/// chooses. The log lines bear the service's own name.
/// </summary>
internal sealed class HttpWire(IHttpWireOwner owner)
{
    private const int ChunkSize = 64 * 1024;

    private string Name => owner.GetType().Name;

    public static OnResponseDownloadCompleted Bind(HandleDelegate handle, IFailableRequest request) =>
        (sent, response, text) => handle(sent, response, text, request);

    public static OnResponseDownloadCompleted Bind<T>(HandleDelegate<T> handle, IFailableRequest<T> request) =>
        (sent, response, text) => handle(sent, response, text, request);

    /// <summary>Answers a finished exchange: the log of replies, then its caller.</summary>
    public void Deliver(HttpService.PendingResponse pending)
    {
        if (owner.LogResponse)
            LogReply(pending.Uri, pending.WebResponseO, pending.DataAsTextO);
        pending.Callback(pending.WebRequest, pending.WebResponseO, pending.DataAsTextO);
    }

    public void Start(
        HttpMethod method,
        Uri uri,
        object? body,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token = null
    )
    {
        Send_ExtractBody(body.Some(), out var jBody, out var encodedBody);
        var request = Send_BuildRequest(method, uri, encodedBody, jBody);

        OutsideWork.Run(async () =>
        {
            var (responseO, textO, answered) = await Exchange(request, callback, token);
            if (answered)
                return;
            owner.Queue(new HttpService.PendingResponse(uri, request, responseO, textO, callback));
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
            owner.UriDirectory.IsGameService(uri) ? owner.ServerConnection.AccessTokenO : default
        );
        if (owner.LogSend)
            LogRequest(request, headers, bodyDebug);
        return request;
    }

    private async Task<(Option<HttpResponseMessage>, Option<string>, bool Answered)> Exchange(
        HttpRequestMessage request,
        OnResponseDownloadCompleted callback,
        HttpSendToken? token
    )
    {
        using var timeout = new CancellationTokenSource(owner.OverallTimeout);
        HttpResponseMessage? response = null;
        try
        {
            // A response handed on is the service's to dispose once its caller has been answered.
            response = await HttpRequestUtils.SendAsync(request, timeout.Token);
            if (await owner.AnswerFromStream(request, response, callback, token, timeout.Token))
                return (default, default, true);
            if (owner.LogBuffer && !IsSuccess(response))
                Log.Info($"{Describe(request)} response is error, responding immediately");
            // An unsuccessful reply, answered at once with its own text, as the completion does: it goes through no
            // frame-stepped reading, and writes none of that reading's lines.
            var text = await ReadWhole(response.Content, token, timeout.Token);
            return (response.Some(), text.SomeIf(!string.IsNullOrWhiteSpace(text)), false);
        }
        catch (Exception)
        {
            response?.Dispose();
            // The caller hears of it as a reply that never came; the service reports nothing more itself.
            if (owner.LogBuffer)
                Log.Info($"{Describe(request)} response is null, responding immediately");
            return (default, default, false);
        }
    }

    /// <summary>A reply whose body the frame-stepped reading delivers: any success, and a cached copy still good.</summary>
    public static bool IsSuccess(HttpResponseMessage response) =>
        response.IsSuccessStatusCode || response.StatusCode == HttpStatusCode.NotModified;

    private async Task<string> ReadWhole(HttpContent content, HttpSendToken? token, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[Math.Clamp(content.Headers.ContentLength ?? ChunkSize, 1, ChunkSize)];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            var progress = new WorkProgress((int)body.Length, (int)(content.Headers.ContentLength ?? body.Length));
            if (token is not null)
                owner.RunOnMainThread(() => token.Progress.Set(progress));
        }

        // Decoded whole, since a character may lie across two chunks.
        return Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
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
                ? $"{Name} RESPONSE ({(int)response.StatusCode}): {Secrets.MaskUri(uri)}\n'{(textO.HasValOut(out var text) ? Secrets.MaskJson(text) : "none")}'"
                : $"{Name} RESPONSE (NULL): {Secrets.MaskUri(uri)}"
        );

    private string Describe(HttpRequestMessage request) =>
        $"{Name} {request.Method}: {Secrets.MaskUri(request.RequestUri)}";
}
