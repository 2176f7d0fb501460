namespace Vexar.Core.Web;

/// <summary>An HTTP service that needs neither the resolver nor an installer to step it.</summary>
public sealed class MinimalHttpService(IServerConnection serverConnection, IUriDirectory uriDirectory) : HttpServiceBase
{
    protected override IServerConnection ServerConnection => serverConnection;
    protected override IUriDirectory UriDirectory => uriDirectory;

    protected override void RunOnMainThread(Action action) => MainThread.Post(action);
}
