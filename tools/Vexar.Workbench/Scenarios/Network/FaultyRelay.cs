using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Vexar.Workbench;

/// <summary>What the relay does to an exchange instead of passing it on whole.</summary>
public enum Fault
{
    /// <summary>The connection is dropped before anything is answered.</summary>
    Refused,

    /// <summary>The answer comes whole, but only after a while, in which the frames are held.</summary>
    Delayed,

    /// <summary>The answer comes whole after a while of the game's own time, in which the frames go on.</summary>
    Late,

    /// <summary>The server's answer breaks off halfway through its body.</summary>
    CutShort,

    /// <summary>Something answers with success, and a body that is not what the game speaks.</summary>
    Rubbish,

    /// <summary>The server answers that it is not available now.</summary>
    Unavailable,
}

/// <summary>
/// Stands between the game and its server as a network would, and passes every exchange on, but for those that it has
/// been told to spoil. While the server is down, each call is dropped as a refused connection would be.
/// </summary>
public sealed class FaultyRelay : IDisposable
{
    private static readonly HashSet<string> HopHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Connection",
        "Keep-Alive",
        "Transfer-Encoding",
        "Upgrade",
        "Host",
    };

    private readonly WebApplication _app;
    private readonly HttpClient _upstream = new(
        new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
        }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
    private readonly Lock _lock = new();
    private readonly List<Armed> _armed = [];
    private readonly ConcurrentQueue<string> _spoiled = [];
    private readonly Random _rubbish;
    private int _rubbished;

    public FaultyRelay(Uri upstream, int seed)
    {
        Upstream = upstream;
        _rubbish = new(seed);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore();
        _app = builder.Build();
        _app.Run(Relay);
        _app.StartAsync().GetAwaiter().GetResult();
        Address = new(_app.Urls.First());
    }

    /// <summary>Where the game is told that its server is.</summary>
    public Uri Address { get; }

    public Uri Upstream { get; }

    /// <summary>
    /// How long a <see cref="Fault.Delayed"/> answer is held back, in real time, and a <see cref="Fault.Late"/> one in
    /// the game's.
    /// </summary>
    public TimeSpan Delay { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The exchanges spoiled so far, as "fault method path".</summary>
    public IReadOnlyCollection<string> Spoiled => _spoiled;

    /// <summary>Every call that was passed on, as "method path".</summary>
    public ConcurrentQueue<string> Calls { get; } = [];

    /// <summary>Spoils the next exchanges whose path contains a text, as many as are asked for.</summary>
    public void Arm(Fault fault, string method, string pathPart, int times = 1)
    {
        lock (_lock)
            _armed.Add(new(fault, method, pathPart, times));
    }

    /// <summary>Whether some armed fault still waits for its call.</summary>
    public bool IsArmed(string pathPart)
    {
        lock (_lock)
            return _armed.Exists(armed => armed.PathPart == pathPart);
    }

    public void Disarm()
    {
        lock (_lock)
            _armed.Clear();
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _upstream.Dispose();
    }

    private Fault? Take(HttpRequest request)
    {
        var path = $"{request.Path}{request.QueryString}";
        lock (_lock)
        {
            var index = _armed.FindIndex(armed =>
                armed.Method == request.Method && path.Contains(armed.PathPart, StringComparison.Ordinal)
            );
            if (index < 0)
                return null;
            var armed = _armed[index];
            if (--armed.Times == 0)
                _armed.RemoveAt(index);
            _spoiled.Enqueue($"{armed.Fault} {request.Method} {request.Path}");
            return armed.Fault;
        }
    }

    private async Task Relay(HttpContext context)
    {
        var request = context.Request;
        var fault = Take(request);
        Calls.Enqueue($"{request.Method} {request.Path}");
        switch (fault)
        {
            case Fault.Refused:
                // Only once the whole call has come, so that the game meets the drop at the same point every run.
                await request.Body.CopyToAsync(Stream.Null);
                context.Abort();
                return;
            case Fault.Unavailable:
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                context.Response.ContentType = "text/html";
                await context.Response.WriteAsync("<html><body><h1>503 Service Unavailable</h1></body></html>");
                return;
            case Fault.Rubbish:
                await AnswerWithRubbish(context.Response);
                return;
            case Fault.Delayed:
                await Task.Delay(Delay);
                break;
            case Fault.Late:
                await OutsideWork.Lag(Delay);
                break;
        }

        HttpResponseMessage answer;
        try
        {
            answer = await _upstream.SendAsync(
                Forwarded(request),
                HttpCompletionOption.ResponseHeadersRead,
                context.RequestAborted
            );
        }
        catch (HttpRequestException)
        {
            // The server is down or restarting: the game sees what a refused connection looks like to it.
            context.Abort();
            return;
        }
        using (answer)
        {
            var response = context.Response;
            response.StatusCode = (int)answer.StatusCode;
            foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
            {
                if (!HopHeaders.Contains(name))
                    response.Headers[name] = values.ToArray();
            }
            if (fault == Fault.CutShort)
            {
                var body = await answer.Content.ReadAsByteArrayAsync();
                response.ContentLength = body.Length;
                await response.Body.WriteAsync(body.AsMemory(0, body.Length / 2));
                await response.Body.FlushAsync();
                context.Abort();
                return;
            }
            await Copy(answer, response, context.RequestAborted);
        }
    }

    /// <summary>Passes a body on as it comes, so that the server's event stream reaches the game as it is sent.</summary>
    private static async Task Copy(HttpResponseMessage answer, HttpResponse response, CancellationToken aborted)
    {
        try
        {
            await using var stream = await answer.Content.ReadAsStreamAsync(aborted);
            var chunk = new byte[16 * 1024];
            while (await stream.ReadAsync(chunk, aborted) is > 0 and var count)
            {
                await response.Body.WriteAsync(chunk.AsMemory(0, count), aborted);
                await response.Body.FlushAsync(aborted);
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or HttpRequestException)
        {
            // Either end went away: the server stopped, or the game closed its stream.
        }
    }

    private HttpRequestMessage Forwarded(HttpRequest request)
    {
        var target = new Uri(Upstream, $"{request.Path}{request.QueryString}");
        var message = new HttpRequestMessage(new HttpMethod(request.Method), target);
        if (request.ContentLength > 0 || request.Headers.ContainsKey("Transfer-Encoding"))
            message.Content = new StreamContent(request.Body);
        foreach (var (name, values) in request.Headers)
        {
            if (HopHeaders.Contains(name))
                continue;
            if (!message.Headers.TryAddWithoutValidation(name, values.ToArray()))
                message.Content?.Headers.TryAddWithoutValidation(name, values.ToArray());
        }
        return message;
    }

    private async Task AnswerWithRubbish(HttpResponse response)
    {
        // In turn: what a captive portal sends, random bytes, and a reply that is nearly the game's own.
        byte[] bytes;
        lock (_lock)
        {
            bytes = (_rubbished++ % 3) switch
            {
                0 => "<html><body><h1>Sign in to the network</h1></body></html>"u8.ToArray(),
                1 => new byte[64 + _rubbish.Next(512)],
                _ => """{"data": {"id": 7, "outcomes": "#", "_meta": """u8.ToArray(),
            };
            // Bytes that are not text at all, from the first on.
            if (bytes[0] == 0)
            {
                _rubbish.NextBytes(bytes);
                bytes[0] = 0xFF;
            }
        }
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = "application/json; charset=utf-8";
        await response.Body.WriteAsync(bytes);
    }

    private sealed class Armed(Fault fault, string method, string pathPart, int times)
    {
        public Fault Fault { get; } = fault;
        public string Method { get; } = method;
        public string PathPart { get; } = pathPart;
        public int Times { get; set; } = times;
    }
}
