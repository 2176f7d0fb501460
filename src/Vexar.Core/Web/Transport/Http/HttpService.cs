using System.Collections.Concurrent;

namespace Vexar.Core.Web;

/// <summary>The game's HTTP service. Replies wait for its turn in the frame, so callers hear of them at a fixed point.</summary>
public sealed class HttpService : HttpServiceBase, ISystemHasInit, ISystemHasUpdate, IDisposable
{
    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    // What the exchanges report of their progress, which comes before their answers.
    private readonly ConcurrentQueue<Action> _pendingProgress = [];

    /// <summary>The finished exchanges, answered in the order they finished at the service's turn in the frame.</summary>
    public ConcurrentQueue<PendingResponse> PendingResponses { get; } = [];

    protected override IServerConnection ServerConnection => _serverConnection;
    protected override IUriDirectory UriDirectory => _uriDirectory;

    public void SystemInit() => Resolve.Auto(this, OnResolveInit);

    /// <summary>Makes the handlers once the service has its connection, and tells how its client connects.</summary>
    public void OnResolveInit()
    {
        BuildHandlers();
        Log.Info(
            $"{nameof(HttpService)}::{nameof(OnResolveInit)} EnableHTTP2Connections: {HttpRequestUtils.EnableHttp2}"
        );
    }

    public void Update(float tickScale)
    {
        while (_pendingProgress.TryDequeue(out var report))
            Guarded(report);
        while (PendingResponses.TryDequeue(out var pending))
            Guarded(pending);
    }

    public void Dispose() { }

    protected override void RunOnMainThread(Action action) => _pendingProgress.Enqueue(action);

    protected override void Queue(PendingResponse pending) => PendingResponses.Enqueue(pending);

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
            Deliver(pending);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
