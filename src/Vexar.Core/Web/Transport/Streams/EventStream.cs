using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>
/// One connection for server-sent events, which reopens itself until it is disposed. Its messages, its opening and its
/// failures are raised on other threads; <see cref="Retrying"/> and <see cref="Closed"/> on the main thread. Each
/// attempt to connect is outside work, and the wait between attempts is the frames' own time, so that a stepped run
/// meets a lost server in the same frames every time.
/// </summary>
public sealed class EventStream(Uri uri) : IDisposable
{
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);

    private static long _received;
    private static int _connected;

    private readonly CancellationTokenSource _closing = new();
    private TimeSpan _delay = FirstRetryDelay;
    private volatile Phase _phase;
    private int _isConnected;

    public enum Phase
    {
        Connecting,
        Open,
        Retrying,
        Closed,
    }

    public event Action? Opened;
    public event Action<string>? Failed;
    public event Action? Retrying;
    public event Action? Closed;
    public event Action<SseItem<string>>? MessageReceived;

    /// <summary>
    /// The request that the stream is opened with. Its headers are set before <see cref="Open"/>, and every attempt to
    /// connect, the reconnections included, sends them as they were set.
    /// </summary>
    public HttpRequestMessage Request { get; } = NewRequest(uri);

    /// <summary>
    /// How many messages all streams have handed on since the process started, counted once their handlers have run: a
    /// stepped run compares it with what its server sent.
    /// </summary>
    public static long Received => Interlocked.Read(ref _received);

    /// <summary>
    /// How many streams of the process are connected now. One stops counting as soon as it is closed, or once its retry
    /// is on its way after it was lost, so that a stepped run can compare it with the streams that its server holds.
    /// </summary>
    public static int Connected => Volatile.Read(ref _connected);

    public Phase State => _closing.IsCancellationRequested ? Phase.Closed : _phase;

    public void Open() => OutsideWork.Run(() => Attempt(_closing.Token));

    public void Dispose()
    {
        if (State == Phase.Closed)
            return;
        _closing.Cancel();
        Disconnected();
        Closed?.Invoke();
    }

    public override string ToString() => uri.ToString();

    private static HttpRequestMessage NewRequest(Uri uri)
    {
        var request = HttpRequestUtils.BuildRequest(uri, HttpMethod.Get, null);
        request.Headers.Accept.Add(new("text/event-stream"));
        return request;
    }

    // A request message goes out once, so each attempt sends a copy of the one the stream was opened with.
    private HttpRequestMessage Resend()
    {
        var request = new HttpRequestMessage(Request.Method, Request.RequestUri) { Content = new ByteArrayContent([]) };
        foreach (var (name, values) in Request.Headers)
            request.Headers.TryAddWithoutValidation(name, values);
        foreach (var (name, values) in Request.Content!.Headers)
            request.Content.Headers.TryAddWithoutValidation(name, values);
        return request;
    }

    // Ends once the stream is open or the attempt has failed; the reading goes on by itself.
    private async Task Attempt(CancellationToken closing)
    {
        if (closing.IsCancellationRequested)
            return;
        HttpResponseMessage? response = null;
        Stream body;
        try
        {
            using var request = Resend();

            using var opening = CancellationTokenSource.CreateLinkedTokenSource(closing);
            opening.CancelAfter(OutsideWork.Patience(HttpRequestUtils.ConnectTimeout));
            response = await HttpRequestUtils.SendAsync(request, opening.Token);
            response.EnsureSuccessStatusCode();
            body = await response.Content.ReadAsStreamAsync(closing);
        }
        catch (Exception e)
        {
            response?.Dispose();
            Lost(e, closing);
            return;
        }

        Interlocked.Exchange(ref _isConnected, 1);
        Interlocked.Increment(ref _connected);
        // Closed meanwhile, before it counted as connected.
        if (closing.IsCancellationRequested)
            Disconnected();
        _phase = Phase.Open;
        Opened?.Invoke();
        _ = ReadUntilLost(response, body, closing);
    }

    private async Task ReadUntilLost(HttpResponseMessage response, Stream body, CancellationToken closing)
    {
        Exception? failure = null;
        try
        {
            await foreach (var message in SseParser.Create(body).EnumerateAsync(closing))
            {
                MessageReceived?.Invoke(message);
                Interlocked.Increment(ref _received);
            }
        }
        catch (Exception e)
        {
            failure = e;
        }
        finally
        {
            await body.DisposeAsync();
            response.Dispose();
        }
        Lost(failure, closing);
        Disconnected();
    }

    private void Disconnected()
    {
        if (Interlocked.Exchange(ref _isConnected, 0) == 1)
            Interlocked.Decrement(ref _connected);
    }

    private void Lost(Exception? failure, CancellationToken closing)
    {
        if (closing.IsCancellationRequested)
            return;
        if (failure is not null)
            Failed?.Invoke(failure.Message);

        _delay =
            _phase == Phase.Open
                ? FirstRetryDelay
                : TimeSpan.FromTicks(Math.Min(_delay.Ticks * 2, LongestRetryDelay.Ticks));
        _phase = Phase.Retrying;
        var delay = _delay;
        MainThread.Post(() => _ = RetryAfter(delay, closing));
    }

    private async Task RetryAfter(TimeSpan delay, CancellationToken closing)
    {
        try
        {
            await MainThread.Delay(delay, closing);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Retrying?.Invoke();
        OutsideWork.Run(() => Attempt(closing));
    }
}
