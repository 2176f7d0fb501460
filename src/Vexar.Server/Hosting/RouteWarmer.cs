namespace Vexar.Server;

/// <summary>
/// Makes the routes' table as the server starts, rather than at the first call. The table, with the code that reads
/// each route's arguments, is built at the first call that is matched, and every call that comes meanwhile waits for
/// it: the game's first three calls, its saved log-in among them, waited some 150 ms for it together. One call that
/// names no route is passed through the server's own pipeline, with no connection and no handler run, once it has
/// started.
/// </summary>
internal sealed class RouteWarmer
{
    private RequestDelegate? _pipeline;

    /// <summary>Takes what follows in the pipeline, routing and all; call it first, before the routing is placed.</summary>
    public void Hold(IApplicationBuilder app) => app.Use(next => _pipeline = next);

    /// <summary>Matches one call on a worker. The server answers calls meanwhile as it would without it.</summary>
    public void Start(IServiceProvider services, Uri address)
    {
        if (_pipeline is not { } pipeline)
            return;
        _ = Task.Run(async () =>
        {
            try
            {
                await using var scope = services.CreateAsyncScope();
                var call = new DefaultHttpContext { RequestServices = scope.ServiceProvider };
                call.Request.Method = HttpMethods.Get;
                call.Request.Scheme = address.Scheme;
                call.Request.Host = new(address.Host, address.Port);
                call.Request.Path = "/";
                call.Response.Body = Stream.Null;
                await pipeline(call);
            }
            catch (Exception)
            {
                // What it could not build is built by the first call, as it would be without it.
            }
        });
    }
}
