using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Hosting;

namespace Vexar.Server;

/// <summary>The running server, whether inside the game's process or alone. Disposing it stops it.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private GameServer(WebApplication app)
    {
        _app = app;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>The base address of every service, ending in "/".</summary>
    public Uri Address { get; }

    /// <summary>Starts on the thread pool, so that the game's main thread may block on the result.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            var app = Build(options);
            try
            {
                await app.StartAsync();
                return new GameServer(app);
            }
            catch
            {
                await app.DisposeAsync();
                throw;
            }
        });

    public ValueTask DisposeAsync() =>
        new(
            Task.Run(async () =>
            {
                await _app.StopAsync();
                await _app.DisposeAsync();
            })
        );

    private static WebApplication Build(ServerOptions options)
    {
        // The empty builder reads no settings file or environment variable, so nothing can move it off the loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(options.ListenOn, options.Port));
        options.Logging?.Invoke(builder.Logging);
        builder
            .Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(new TileService(options.Seed, options.Home))
            .AddSingleton(new WeatherService(options.Seed, options.Clock));

        var app = builder.Build();
        app.MapTiles();
        app.MapWeather();
        return app;
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
