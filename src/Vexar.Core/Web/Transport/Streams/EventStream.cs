using System.Net.ServerSentEvents;

namespace Vexar.Core.Web;

/// <summary>
/// One connection for server-sent events, which reopens itself until it is disposed. Its events are raised on other
/// threads, all but <see cref="Closed"/>.
/// </summary>
/// <param name="addHeaders">Is given the request of each attempt.</param>
public sealed class EventStream(Uri uri, Action<HttpRequestMessage> addHeaders) : IDisposable
{
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource _closing = new();
    private readonly TaskCompletionSource _firstAttempt = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile Phase _phase;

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

    public Phase State => _closing.IsCancellationRequested ? Phase.Closed : _phase;

    public void Open() =>
        OutsideWork.Run(() =>
        {
            _ = Listen(_closing.Token);
            return _firstAttempt.Task;
        });

    public void Dispose()
    {
        if (State == Phase.Closed)
            return;
        _closing.Cancel();
        Closed?.Invoke();
    }

    public override string ToString() => uri.ToString();

    private async Task Listen(CancellationToken closing)
    {
        var delay = FirstRetryDelay;
        while (!closing.IsCancellationRequested)
        {
            try
            {
                await ReadUntilLost(closing);
            }
            catch (Exception e)
            {
                if (!closing.IsCancellationRequested)
                    Failed?.Invoke(e.Message);
            }

            _firstAttempt.TrySetResult();
            delay =
                _phase == Phase.Open
                    ? FirstRetryDelay
                    : TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, LongestRetryDelay.Ticks));
            _phase = Phase.Retrying;
            await Task.Delay(delay, closing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (!closing.IsCancellationRequested)
                Retrying?.Invoke();
        }
        _firstAttempt.TrySetResult();
    }

    private async Task ReadUntilLost(CancellationToken closing)
    {
        using var request = HttpRequestUtils.BuildRequest(uri, HttpMethod.Get, null);
        request.Headers.Accept.Add(new("text/event-stream"));
        addHeaders(request);

        using var opening = CancellationTokenSource.CreateLinkedTokenSource(closing);
        opening.CancelAfter(HttpRequestUtils.ConnectTimeout);
        using var response = await HttpRequestUtils.SendAsync(request, opening.Token);
        response.EnsureSuccessStatusCode();
        await using var body = await response.Content.ReadAsStreamAsync(closing);

        _phase = Phase.Open;
        Opened?.Invoke();
        _firstAttempt.TrySetResult();
        await foreach (var message in SseParser.Create(body).EnumerateAsync(closing))
            MessageReceived?.Invoke(message);
    }
}
