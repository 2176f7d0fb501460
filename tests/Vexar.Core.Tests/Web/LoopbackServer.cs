/*
 * Kestrel hands each request to Serve, which records the call and then answers from the table that
 * On fills, or with an empty envelope if the path has no entry. The event stream is one such
 * entry, set by the constructor; it stays open and writes out what Push queues. Requests run on
 * other threads than the test, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;

namespace Vexar.Core.Tests;

/// <summary>A real HTTP server on a free port, which answers as a test tells it to and remembers what it was asked.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, RequestDelegate> _routes = [];
    private readonly ConcurrentQueue<Call> _calls = [];
    private Channel<string> _pushed = Channel.CreateUnbounded<string>();

    public LoopbackServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(Serve);
        // Task.Run keeps the start off the caller's synchronization context, which Wait would
        // otherwise block.
        Task.Run(() => _app.StartAsync()).Wait();
        // Port 0 lets the system choose, so the real address is known only after the start.
        Address = new(_app.Urls.First());
        On("rerariri/transmission", Stream);
    }

    public Uri Address { get; }
    public Call[] Calls => [.. _calls];

    public static string Envelope(string data) => $$$"""{"data":{{{data}}},"_meta":{"sid":"s","cid":"c"}}""";

    /// <summary>
    /// A later call for the same path replaces the earlier answer.
    /// </summary>
    public void On(string path, RequestDelegate answer) => _routes[$"/{path}"] = answer;

    public void On(string path, string body, int status = 200) =>
        On(
            path,
            context =>
            {
                context.Response.StatusCode = status;
                return context.Response.WriteAsync(body);
            }
        );

    public void Push(string data) => _pushed.Writer.TryWrite(data);

    public void EndStream() => _pushed.Writer.Complete();

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();

    private async Task Serve(HttpContext context)
    {
        var request = context.Request;
        var body = await new StreamReader(request.Body).ReadToEndAsync();
        // Recorded before answering, so a client that has its reply can already find its call.
        _calls.Enqueue(
            new(
                $"{request.Method} {request.GetEncodedPathAndQuery()}",
                request.Headers.Authorization,
                body,
                request.Headers["apk-session"]
            )
        );
        if (_routes.TryGetValue(request.Path, out var answer))
            await answer(context);
        else
            await context.Response.WriteAsync(Envelope("{}"));
    }

    private async Task Stream(HttpContext context)
    {
        // Each connection gets a new channel, so one ended by EndStream does not close the next.
        var pushed = _pushed = Channel.CreateUnbounded<string>();
        context.Response.ContentType = "text/event-stream";
        // Sends the headers at once, so the client sees an open stream before any event.
        await context.Response.Body.FlushAsync();
        await foreach (var data in pushed.Reader.ReadAllAsync(context.RequestAborted))
            await context.Response.WriteAsync($"data: {data}\n\n");
    }

    public sealed record Call(string Line, string? Authorization, string Body, string? Session = null);
}
