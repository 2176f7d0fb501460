using Microsoft.Extensions.Logging;
using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Web;
using Vexar.Desktop;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The real game and its real server, in a scenario's data folder.</summary>
public sealed class Game : IDisposable
{
    public const string Email = "morgana@example.com";
    public const string Password = "eye of newt";

    private const string MissedService = "ResolveStatic ";

    private readonly ScenarioRun _run;
    private readonly BuildSettings _settings = BuildSettings.Current;
    private GameServer? _server;
    private int _port;

    // What the game's streams had received when this server started.
    private long _receivedBefore;

    internal Game(ScenarioRun run)
    {
        _run = run;
        ServerIds.Seed(run.Seed);
        Log.Written += FailOnMissedService;
    }

    public GameServer Server => _server ?? StartServer();

    /// <summary>The network between the game and its server, once a scenario has asked for a faulty one.</summary>
    public FaultyRelay? Relay { get; private set; }

    public MainSceneBootstrap Main => Scenes.FindFirst<MainSceneBootstrap>()!;

    public bool IsLoggedIn => Get<IUserPresence>().LocalCharacterO.HasVal;

    /// <summary>Whether the server's warnings and errors go into the game's log, where the run sees them.</summary>
    public bool LogsServer { get; set; }

    /// <summary>How often the server has pushed pins since the game loaded.</summary>
    public int PinUpdates { get; private set; }

    /// <summary>One of the game's services, to check what the screen does not show.</summary>
    public T Get<T>()
        where T : class
    {
        var wanted = new Wanted<T>();
        Resolve.Auto(wanted);
        return wanted.Service;
    }

    /// <summary>Opens the start-up scene, and steps no frame.</summary>
    public void Launch()
    {
        var server = Server.Address;
        BuildSettings.Current = _settings.WithLocalServer(Relay?.Address ?? server);
        _run.Host.HoldFramesFor(PushesHaveArrived, DescribePushes);
        StartupScene.Launch();
    }

    public void WaitUntilLoaded()
    {
        // The start-up scene loads the content and the systems in ordered slices of each frame's work, and its calls
        // are answered the frame after, so it takes the same frames on any machine and seed; 60 s is headroom.
        _run.WaitUntil(() => Scenes.Find(StartupScene.Name) is null, 60, "the game to load");
        PinUpdates = 0;
        Get<IReraririConnection>().Register<PinUpdateEvent>(_ => PinUpdates++);
    }

    /// <summary>Puts a network that can be told to fail between the game and its server. Call it before starting.</summary>
    public FaultyRelay UseFaultyRelay()
    {
        if (Relay is null)
        {
            Relay = _run.Own(new FaultyRelay(Server.Address, _run.Seed));
            _run.Mask(Relay.Address.Authority, "relay");
        }
        return Relay;
    }

    /// <summary>Starts the game and waits for its first screen.</summary>
    /// <param name="beforeLoad">Done once the game has launched, such as answering what it says before it loads.</param>
    public void Start(Action? beforeLoad = null)
    {
        Launch();
        beforeLoad?.Invoke();
        WaitUntilLoaded();
    }

    /// <summary>Starts the game as someone who has played before, and waits until the saved login has let them in.</summary>
    /// <param name="account">By default one that has finished the introduction.</param>
    public void StartLoggedIn(NewAccount? account = null)
    {
        account ??= new(Email, Password) { IsOnboarded = true };
        Server.CreateAccount(account);
        Launch();
        // As the load below: slices of each frame's work, whatever the seed.
        _run.WaitUntil(() => Scenes.FindFirst<MainSceneBootstrap>() is { IsReady: true }, 60, "the systems to start");
        SaveLogin(account);
        WaitUntilLoaded();
        // The saved login is answered the frame after it is sent.
        _run.WaitUntil(() => IsLoggedIn);
    }

    /// <summary>Lets another player in: their account is made, their login saved, and the game started again.</summary>
    public void SwitchTo(NewAccount account)
    {
        Server.CreateAccount(account);
        var isSaved = false;
        SaveLogin(account, () => isSaved = true);
        // The login is a call answered in the frame after it is sent, and so is the saved one after the restart.
        _run.WaitUntil(() => isSaved, 30, "the other player's login to be saved");
        Restart();
        _run.WaitUntil(() => IsLoggedIn);
    }

    /// <summary>Quits the game and its server, and starts both again on the same data folder.</summary>
    /// <param name="whileDown">Done to the data folder while neither runs.</param>
    /// <param name="beforeLoad">As for <see cref="Start"/>.</param>
    public void Restart(Action? whileDown = null, Action? beforeLoad = null)
    {
        _run.RestartHost(whileDown: () =>
        {
            StopServer();
            whileDown?.Invoke();
        });
        Start(beforeLoad);
    }

    /// <summary>Starts the server, on the port that it had before if it has run.</summary>
    public GameServer StartServer()
    {
        var options = new ServerOptions
        {
            DataFolder = DataFolder.Current.FullPath,
            Seed = _run.Seed,
            Port = _port,
            Clock = _run.Host.Clock,
            SeededAccounts = SeededAccounts.From(BuildSettings.Current),
            // A route that changes a part of the player it does not name fails the scenario, rather than losing it.
            ChecksEveryPart = true,
            // A stream that the game has been told to leave ends when the game hangs up, never after some real time.
            QuietSpell = Timeout.InfiniteTimeSpan,
            Logging = LogsServer ? log => log.AddProvider(new ServerWarnings()) : null,
        };
        _server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        DesktopGame.TellOfSetAsideDatabase(_server);
        _receivedBefore = EventStream.Received;
        if (_port == 0)
            _run.Mask(_server.Address.Authority, "server");
        _port = _server.Address.Port;
        return _server;
    }

    public void StopServer()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = null;
    }

    public void Dispose()
    {
        Log.Written -= FailOnMissedService;
        StopServer();
        ServerIds.Unseed();
        BuildSettings.Current = _settings;
    }

    // Each frame waits until the game has every event that the server has sent and both ends hold the same streams
    // open, so that each event and each stream's end comes in the same frame every run; while the server is down, until
    // the game has noticed that its streams are gone.
    private bool PushesHaveArrived()
    {
        if (_server is null)
            return EventStream.Connected == 0;
        return _server.TryCountPushes(out var sent, out var streams)
            && EventStream.Received - _receivedBefore == sent
            && EventStream.Connected == streams;
    }

    private string DescribePushes()
    {
        var received = EventStream.Received - _receivedBefore;
        if (_server is null)
            return $"the game's {EventStream.Connected} push streams to notice that the server is down";
        var isSettled = _server.TryCountPushes(out var sent, out var streams);
        return $"the pushed events and streams to agree: the server has sent {sent} events and holds {streams} streams"
            + $"{(isSettled ? "" : ", and is still sending")}; the game has received {received} and holds "
            + $"{EventStream.Connected}";
    }

    // The resolver only warns of a service that it cannot find, and the crash comes much later.
    private static void FailOnMissedService(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Warning && entry.Message.StartsWith(MissedService, StringComparison.Ordinal))
            Log.Error(entry.Message);
    }

    // Logged in beside the game rather than through it, and saved before this returns, so that the game's start finds
    // the login however many frames its own calls take to be answered.
    private void SaveLogin(NewAccount account, Action? onSaved = null)
    {
        var connections = Get<IServerConnectionCache>();
        var target = Get<IServerConnection>().ServerTarget;
        var body = new Newtonsoft.Json.Linq.JObject
        {
            ["email"] = account.Email,
            ["password"] = account.Password,
            ["utc_offset_in_minutes"] = 0,
            ["client_version"] = Get<IAppInfo>().Info.VersionNumber,
        };
        using var client = new HttpClient();
        using var content = new StringContent(body.ToString(), System.Text.Encoding.UTF8, "application/json");
        var reply = client.PostAsync(new Uri(Server.Address, AuthApi.LoginWithEmail), content).GetAwaiter().GetResult();
        var text = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (!reply.IsSuccessStatusCode)
            throw new ScenarioFailure($"The account's login was refused: {(int)reply.StatusCode} {text}");
        var user = Newtonsoft
            .Json.JsonConvert.DeserializeObject<VexarApiResponse<UserModel>>(text, AppConsts.DefaultJsonSettings)!
            .Data;
        connections.SaveConnectionInfo(new(user.Id, target, user.AccessToken));
        onSaved?.Invoke();
    }

    private sealed class Wanted<T>
        where T : class
    {
        [ResolveStatic]
        public readonly T Service = null!;
    }
}
