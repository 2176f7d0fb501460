using System.Text;

namespace Vexar.Core.Web;

/// <summary>
/// An HTTP service that needs neither the resolver nor an installer to step it: it keeps no queue, and reads each
/// reply's body on a task of its own while the caller goes on.
/// </summary>
public sealed class MinimalHttpService(IServerConnection serverConnection, IUriDirectory uriDirectory)
    : HttpServiceBase,
        IDisposable
{
    private const int ChunkSize = 16 * 1024;

    protected override IServerConnection ServerConnection => serverConnection;
    protected override IUriDirectory UriDirectory => uriDirectory;

    public void Dispose() { }

    protected override void RunOnMainThread(Action action) => MainThread.Post(action);

    protected override void Queue(PendingResponse pending) =>
        MainThread.Post(() =>
            HandleResponse(pending.WebRequest, pending.WebResponseO, pending.DataAsTextO, pending.Callback)
        );

    // No queue: the log of replies, then the caller, as the reply comes.
    private void HandleResponse(
        HttpRequestMessage request,
        Option<HttpResponseMessage> responseO,
        Option<string> strO,
        OnResponseDownloadCompleted callback
    ) => Deliver(new(request.RequestUri!, request, responseO, strO, callback));

    private protected override async Task<bool> AnswerFromStream(
        HttpRequestMessage request,
        HttpResponseMessage response,
        OnResponseDownloadCompleted callback,
        CancellationToken cancellation
    )
    {
        var stream = await response.Content.ReadAsStreamAsync(cancellation);
        await OnDownloadStarted(request, response, callback, stream);
        return true;
    }

    private Task OnDownloadStarted(
        HttpRequestMessage req,
        HttpResponseMessage resp,
        OnResponseDownloadCompleted callback,
        Stream stream
    )
    {
        Log.Info($"{GetType().Name}::{nameof(OnDownloadStarted)} Download Started");
        // The exchange already runs outside the frame, so the reading waits there and holds up no one.
        var text = ConsumeDownloadStream(req, resp, callback, stream);

        // A streamed body is handed on as it came, an empty one too, and stays out of the log of replies.
        RunOnMainThread(() =>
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
        Stream blockingStream
    )
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        using (blockingStream)
        {
            // Each read waits for the next chunk, on this task alone.
            while (blockingStream.Read(chunk, 0, chunk.Length) is > 0 and var count)
                buffer.Write(chunk, 0, count);
        }
        buffer.Position = 0;
        using var reader = new StreamReader(buffer, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
