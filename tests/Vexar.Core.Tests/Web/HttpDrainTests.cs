using System.Net;

namespace Vexar.Core.Tests;

public sealed class HttpDrainTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HttpService _http = new();
    private readonly HttpRequestMessage _sent = new(HttpMethod.Get, "http://127.0.0.1/");
    private readonly List<string> _answered = [];
    private int _seen;

    public void Dispose() => _host.Dispose();

    // One update answers every reply waiting, oldest first, and also those queued while it answers; each is logged
    // before its caller hears of it, with its status and text, or as missing.
    [Fact]
    public void An_update_answers_every_waiting_reply_in_order_and_logs_each_first()
    {
        Queue(0, default, default, then: () => Queue(10, default, default));
        Queue(1, new HttpResponseMessage(HttpStatusCode.NotFound).Some(), "gone".Some());
        for (var i = 2; i < 10; i++)
            Queue(i, new HttpResponseMessage(HttpStatusCode.OK).Some(), default);

        _http.Update(1);

        Assert.Equal(Enumerable.Range(0, 11).Select(i => $"{i}"), _answered.Where(line => !line.Contains(' ')));
        Assert.Empty(_http.PendingResponses);
        Assert.Equal(
            [
                "HttpService RESPONSE (NULL): http://127.0.0.1/0",
                "HttpService RESPONSE (404): http://127.0.0.1/1\n'gone'",
                "HttpService RESPONSE (200): http://127.0.0.1/2\n'none'",
            ],
            _answered.Where(line => line.Contains(' ')).Take(3)
        );
        Assert.StartsWith("HttpService RESPONSE (NULL)", _answered[0]);
        Assert.Equal("0", _answered[1]);

        _http.LogResponse = false;
        _answered.Clear();
        Queue(11, default, default);
        _http.Update(1);
        Assert.Equal(["11"], _answered);
    }

    // A reply's body is disposed once its caller has been answered, not before: the handle may still read it.
    [Fact]
    public void A_reply_s_body_is_disposed_after_its_answer()
    {
        var body = new WatchedContent();
        var disposedAtAnswer = new List<bool>();
        _http.PendingResponses.Enqueue(
            new(
                new("http://127.0.0.1/"),
                _sent,
                new HttpResponseMessage(HttpStatusCode.OK) { Content = body }.Some(),
                "x".Some(),
                (_, _, _) => disposedAtAnswer.Add(body.IsDisposed)
            )
        );

        _http.Update(1);

        Assert.Equal([false], disposedAtAnswer);
        Assert.True(body.IsDisposed);
    }

    private sealed class WatchedContent : HttpContent
    {
        public bool IsDisposed { get; private set; }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => Task.CompletedTask;

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return true;
        }

        protected override void Dispose(bool disposing)
        {
            IsDisposed = true;
            base.Dispose(disposing);
        }
    }

    private void Queue(int index, Option<HttpResponseMessage> response, Option<string> text, Action? then = null) =>
        _http.PendingResponses.Enqueue(
            new(
                new($"http://127.0.0.1/{index}"),
                _sent,
                response,
                text,
                (request, responseO, textO) =>
                {
                    Assert.Same(_sent, request);
                    Assert.Equal((response.HasVal, text), (responseO.HasVal, textO));
                    // The log line of a reply comes just before its answer.
                    var logged = _host.Logged;
                    _answered.AddRange(
                        logged.Skip(_seen).Select(entry => entry.Message).Where(line => line.Contains("RESPONSE"))
                    );
                    _seen = logged.Count;
                    _answered.Add($"{index}");
                    then?.Invoke();
                }
            )
        );
}
