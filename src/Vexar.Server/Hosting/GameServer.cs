using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Hosting;

namespace Vexar.Server;

/// <summary>The running server, whether inside the game's process or alone. Disposing it stops it.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>The file that a running server holds in its data folder, which keeps a second one out.</summary>
    public const string LockName = Database.FileName + ".lock";

    private readonly WebApplication _app;
    private readonly GameServices _game;
    private readonly FileStream? _hold;

    private GameServer(WebApplication app, GameServices game, ApiRoutes api, FileStream? hold)
    {
        (_app, _game, Api, _hold) = (app, game, api, hold);
        Address = new Uri(app.Urls.First());
    }

    /// <summary>The base address of every service, ending in "/".</summary>
    public Uri Address { get; }

    internal ApiRoutes Api { get; }

    internal Database Database => _game.Database;

    /// <summary>
    /// How many events the push streams have taken to send since the server started, and how many streams are open,
    /// unless either is about to change by itself. A run in step holds its frames until the game has received every
    /// event and holds as many streams open.
    /// </summary>
    public bool TryCountPushes(out long sent, out int streams) => _game.Push.TryCountTaken(out sent, out streams);

    /// <summary>Starts on the thread pool, so that the game's main thread may block on the result.</summary>
    public static Task<GameServer> StartAsync(ServerOptions options) =>
        Task.Run(async () =>
        {
            // Before the database is looked at: another server's log, caught in the middle of a write, could be taken
            // for damage and its file set aside under it.
            var hold = Hold(options.DataFolder);
            // Reading the content takes about as long as building the host.
            var loading = Task.Run(() => new GameServices(options));
            WebApplication? app = null;
            GameServices? game = null;
            try
            {
                var warmer = new RouteWarmer();
                app = Build(options, warmer);
                // The serializers of the players' documents are made while the content is read, not at the first call.
                GC.KeepAlive(Wire.DocumentParts);
                game = await loading;
                if (game.StorageNote is { } note)
                    app.Services.GetRequiredService<ILoggerFactory>()
                        .CreateLogger("Vexar.Server.Database")
                        .LogWarning("{Note}", note);
                foreach (var account in options.SeededAccounts.Where(account => !game.Accounts.Exists(account.Email)))
                    game.Accounts.Create(account);
                var api = game.Map(app);
                await app.StartAsync();
                var server = new GameServer(app, game, api, hold);
                warmer.Start(app.Services, server.Address);
                _ = Task.Run(game.WarmUp);
                return server;
            }
            catch
            {
                if (app is not null)
                    await app.DisposeAsync();
                // A host that could not be built leaves the database opening beside it, to be closed once it is open;
                // what that opening meets is told no further, as the start has already failed.
                if (game is null)
                {
                    await Task.WhenAny(loading);
                    if (loading.IsCompletedSuccessfully)
                        game = loading.Result;
                }
                game?.Dispose();
                hold?.Dispose();
                throw;
            }
        });

    /// <summary>
    /// Keeps the data folder for this server alone while it runs. Two servers on one database would each keep the
    /// players they serve in memory, and each write its own copy over the other's changes; a player could buy a day's
    /// bundle at each. The system lets go of the file however the process ends.
    /// </summary>
    /// <exception cref="DatabaseUnusableException">Another server holds the folder, or it cannot be written.</exception>
    private static FileStream? Hold(string? folder)
    {
        if (folder is null)
            return null;
        var path = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DatabaseUnusableException(
                $"Another server is using the data folder '{Path.GetFullPath(folder)}', and two would write over "
                    + "each other's players. Stop it, or give this one a folder of its own.",
                e
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && Directory.Exists(path))
        {
            throw new DatabaseUnusableException(
                $"'{Path.GetFullPath(path)}' is a folder, where the server keeps its lock. Move it away, or give the server another folder.",
                e
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DatabaseUnusableException(
                $"The server's data folder '{folder}' cannot be written: {e.Message}",
                e
            );
        }
    }

    /// <summary>Creates an account as the operator would.</summary>
    /// <exception cref="Refusal">The address is taken, or it or the password will not do.</exception>
    public Account CreateAccount(NewAccount account) => _game.Accounts.Create(account);

    /// <summary>
    /// Where the server moved its database as it started, having found it damaged, before it began a new one that knows
    /// none of the old accounts; null if it found it sound. The player is to be told, not only the log.
    /// </summary>
    public string? SetAsideDatabase => _game.SetAsideDatabase;

    public ValueTask DisposeAsync() =>
        new(
            Task.Run(async () =>
            {
                await _app.StopAsync();
                // While the log is still open, as what letting the players go finds is told there.
                _game.LetPlayersGo();
                await _app.DisposeAsync();
                _game.Dispose();
                _hold?.Dispose();
            })
        );

    private static WebApplication Build(ServerOptions options, RouteWarmer warmer)
    {
        // The empty builder reads no settings file or environment variable, so nothing can move it off the loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                var bound = new ConnectionBound(options.MostConnections);
                kestrel.Listen(options.ListenOn, options.Port, listen => listen.Use(bound.Admit));
                kestrel.Limits.MaxRequestBodySize = ApiRoutes.MaxBodyBytes;
                // A connection that sends no request, or takes longer than that over its head, is closed, so that
                // connections held unused cost little, whoever holds them.
                kestrel.Limits.KeepAliveTimeout = options.IdleConnection;
                kestrel.Limits.RequestHeadersTimeout = options.IdleConnection;
            });
        PaceTheTransport(builder.Services);
        options.Logging?.Invoke(builder.Logging);
        builder
            .Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(new TileService(options.Seed, options.Home))
            .AddSingleton(new WeatherService(options.Seed, options.Clock));

        var app = builder.Build();
        // Placed by hand, rather than left to the host, so that the warmer's call is routed as every other is.
        warmer.Hold(app);
        app.UseRouting();
        var loopback = IPAddress.IsLoopback(options.ListenOn);
        app.Use(
            (http, next) =>
            {
                if (
                    NamedHost(http.Request.Headers.Host.ToString()) is { } host
                    && (!loopback || IsAddressedToThisMachine(host))
                )
                    return next(http);
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
                return Task.CompletedTask;
            }
        );
        app.MapTiles();
        app.MapWeather();
        return app;
    }

    /// <summary>Puts <see cref="PacedListenerFactory"/> in front of the transport that takes the connections.</summary>
    private static void PaceTheTransport(IServiceCollection services)
    {
        var room = PacedListenerFactory.RoomFor(ConnectionBound.OpenFileLimit(), ConnectionBound.OpenFiles());
        var transport = services.Last(service => service.ServiceType == typeof(IConnectionListenerFactory));
        services.Remove(transport);
        services.AddSingleton<IConnectionListenerFactory>(provider => new PacedListenerFactory(
            (IConnectionListenerFactory)(
                transport.ImplementationInstance
                ?? transport.ImplementationFactory?.Invoke(provider)
                ?? ActivatorUtilities.CreateInstance(provider, transport.ImplementationType!)
            ),
            room
        ));
    }

    /// <summary>
    /// The name of the host that a call gives, without its port, or null if it cannot be read. Reading a request's host
    /// turns its "xn--" labels back into letters, and throws on one that spells none; a caller sends such a name by
    /// mistake or on purpose, and gets a bad request rather than a failure of the server.
    /// </summary>
    internal static string? NamedHost(string header)
    {
        try
        {
            return HostString.FromUriComponent(header).Host;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a call to a server on the loopback names this machine: by an address, as the game does, as localhost, or
    /// by the machine's own name. A web page that the player opens can have its own name point at this machine and then
    /// call the server as a site of its own, from the player's own place, guessing passwords or making accounts; such a
    /// call names the page's site, and is refused.
    /// </summary>
    internal static bool IsAddressedToThisMachine(string host)
    {
        if (host.Length == 0 || IPAddress.TryParse(host.Trim('[', ']'), out _))
            return true;
        host = host.TrimEnd('.');
        return host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase)
            || host.Equals(Dns.GetHostName(), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
