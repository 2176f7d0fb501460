using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Vexar.Server.Tests;

/// <summary>A real server on a fresh folder, with a clock that the test moves.</summary>
public abstract class GameTest : IAsyncLifetime
{
    private protected const string Password = "correct horse";

    private readonly ShiftedClock _clock = new();
    private readonly HttpClient _http = new();
    private readonly Dictionary<string, HttpClient> _elsewhere = [];

    private protected string DataFolder { get; } = Directory.CreateTempSubdirectory("vexar-server-").FullName;
    private protected GameServer Server { get; private set; } = null!;
    private protected Caller Nobody => new(_http, Server.Address, new());

    /// <summary>What the server logs at its warnings and above.</summary>
    private protected CapturedLog ServerLog { get; } = new();

    /// <summary>
    /// Nobody, or the holder of that user's token, calling from another address of the loopback than the test's own,
    /// such as "127.0.0.2".
    /// </summary>
    private protected Caller From(string address, UserModel? user = null)
    {
        if (!_elsewhere.TryGetValue(address, out var http))
            _elsewhere[address] = http = new(
                new SocketsHttpHandler
                {
                    ConnectCallback = async (context, cancel) =>
                    {
                        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                        return new NetworkStream(socket, ownsSocket: true);
                    },
                }
            );
        return new(http, Server.Address, user ?? new());
    }

    /// <summary>Made by the server as it starts, as the game's own server does.</summary>
    private protected virtual IReadOnlyList<NewAccount> Seeded => [];

    public async ValueTask InitializeAsync() => await Start(0, Folder);

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        _http.Dispose();
        foreach (var http in _elsewhere.Values)
            http.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private protected void Wait(TimeSpan time) => _clock.Shift += time;

    /// <summary>Opens a battle and wins it, as the game does: see <see cref="Win"/>.</summary>
    private protected async Task<PlayableSessionModel> Fight(Caller caller, string playable)
    {
        var session = await caller.Open(playable);
        await Win(caller, session);
        return session;
    }

    /// <summary>
    /// Wins a battle as the game does: each creature falls a while after the last, and its loot is asked for as it falls;
    /// then the fight's end.
    /// </summary>
    private protected async Task<PlayableSessionState> Win(Caller caller, PlayableSessionModel session)
    {
        foreach (var spawn in ((EncounterPlayableModel)session.Playable).Spawns)
        {
            Wait(TimeSpan.FromSeconds(5));
            await caller.Tell(
                $"GET game/playables/session/{session.SessionId}/outcomes/?ids=[{string.Join(',', spawn.GetOutcomes().Select(id => id.Value))}]"
            );
        }
        return await caller.Ask<PlayableSessionState>($"PUT game/playables/session/{session.SessionId}/inactive");
    }

    /// <summary>The loot that the test content's battles and harvests pay.</summary>
    private protected static readonly int Purse = NumberOf("purse");

    /// <summary>What the player has done so far towards the first requirement of a quest in the quest log.</summary>
    private protected static async Task<int> Progress(Caller caller, string quest) =>
        (await caller.Character())
            .QuestLog.QuestCollections.SelectMany(list => list.Quests)
            .Single(found => found.QuestId.Value == NumberOf(quest))
            .Progress[0]
            .ProgressValue;

    /// <summary>Asks a session for its outcomes, as "outcome/N" or "outcomes/?ids=[...]" with any query after.</summary>
    private protected static Task<OutcomeBundle> Pull(Caller caller, PlayableSessionModel session, string what) =>
        caller.Ask<OutcomeBundle>($"GET game/playables/session/{session.SessionId}/{what}");

    /// <summary>Ends a session, and tells whether the game should take its pin off the map.</summary>
    private protected static async Task<bool> Leave(Caller caller, PlayableSessionModel session) =>
        (
            await caller.Ask<PlayableSessionState>($"PUT game/playables/session/{session.SessionId}/inactive")
        ).ShouldDeleteChassis;

    private protected async Task Restart(ContentFolder? content = null)
    {
        await Server.DisposeAsync();
        await Start(Server.Address.Port, content ?? Folder);
    }

    private protected Task<Caller> Join(string name = "ash", params UserRole[] roles)
    {
        Server.CreateAccount(new($"{name}@example.com", Password) { Roles = roles, IsOnboarded = true });
        return LogIn(name);
    }

    private protected async Task<Caller> LogIn(string name) =>
        new(
            _http,
            Server.Address,
            await Nobody.Ask<UserModel>("POST auth/login/email", new LoginCredentials($"{name}@example.com", Password))
        );

    private async Task Start(int port, ContentFolder content) =>
        Server = await GameServer.StartAsync(
            new()
            {
                DataFolder = DataFolder,
                Content = content,
                Clock = _clock,
                Port = port,
                SeededAccounts = Seeded,
                ChecksEveryPart = true,
                // No stream ends by its quiet spell while a test runs, however slow the machine.
                QuietSpell = Timeout.InfiniteTimeSpan,
                Logging = log => log.AddProvider(ServerLog).SetMinimumLevel(LogLevel.Warning),
            }
        );

    private sealed class ShiftedClock : TimeProvider
    {
        private readonly DateTimeOffset _noon = new(DateTime.UtcNow.Date.AddHours(12));

        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => _noon + Shift;
    }
}
