using System.Collections.Concurrent;

namespace Vexar.Core.Web;

/// <summary>The game's HTTP service. Replies wait for its turn in the frame, so callers hear of them at a fixed point.</summary>
public sealed class HttpService : HttpServiceBase, ISystemHasInit, ISystemHasUpdate
{
    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    private readonly ConcurrentQueue<Action> _pendingResponses = [];

    protected override IServerConnection ServerConnection => _serverConnection;
    protected override IUriDirectory UriDirectory => _uriDirectory;

    public void SystemInit() => Resolve.Auto(this);

    public void Update(float tickScale)
    {
        while (_pendingResponses.TryDequeue(out var deliver))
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
    }

    protected override void RunOnMainThread(Action action) => _pendingResponses.Enqueue(action);
}
