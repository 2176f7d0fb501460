using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class ServerBenchmark : Benchmark
{
    private const int Players = 200;
    private const int Rounds = 40;
    private const int WarmUpRounds = 10;

    // The game posts its location no more often than this, and a round of the players' is a location and what follows it.
    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(AppConsts.ServerMinTimeBetweenLocationRefresh);

    public override string Summary =>
        $"Starting the server, and {Players} players in a process of their own who call it at the game's pace, then without a pause.";

    public override void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("vexar-bench-");
        var watch = Stopwatch.StartNew();
        var server = bench.Host.Await(GameServer.StartAsync(new ServerOptions { DataFolder = folder.FullName }));
        bench.Report("ready, ms", watch.ElapsedMilliseconds, budget: 1000);

        var log = new FileInfo(Path.Combine(folder.FullName, "server.db-wal"));
        var largestLog = 0L;
        using var sampling = new Timer(_ => largestLog = Math.Max(largestLog, SizeOf(log)), null, 0, 100);
        var crowd = Task.Run(() => Crowd(server)).GetAwaiter().GetResult();
        sampling.Change(Timeout.Infinite, Timeout.Infinite);
        bench.Report("largest the database's log grew, MB", Math.Round(largestLog / 1e6, 1), budget: 64);
        bench.Report("a played character's stored document, kB", $"{StoredBytes(folder) / 1024.0:F0}");
        bench.Report("methods compiled in each warm-up pass", string.Join(" ", crowd.WarmUps));
        bench.Report("methods compiled while timed", crowd.Compiled);
        var times = crowd.Times.SelectMany(route => route).Order().ToArray();
        bench.Report("a round of each player's begins at most every, s", $"{Pace.TotalSeconds:F1}");
        bench.Report("game calls a second", $"{times.Length / crowd.Seconds:F0}");
        bench.Report("game call, median ms", $"{times[times.Length / 2]:F1}");
        // Unlike the times, these hardly depend on what else the machine is doing.
        bench.Report("server's processor time per game call, ms", $"{crowd.ServerMs / times.Length:F2}");
        bench.Report("players' processor time per game call, ms", $"{crowd.PlayersMs / times.Length:F2}");
        bench.Report("kB allocated by the server per game call", $"{crowd.Allocated / 1024.0 / times.Length:F0}");
        bench.Report("kB the server wrote per game call", $"{crowd.Written / 1024.0 / times.Length:F1}");
        bench.Report("server's collections while timed, generation 0/1/2", string.Join("/", crowd.Collections));
        // Every call in flight stands still for as long as a collection holds the process.
        bench.Report("time the server stood still for them, ms", $"{crowd.PausedMs:F0}");
        bench.Report("game call, 99th percentile ms", times[times.Length * 99 / 100], budget: 50);
        foreach (var (route, each) in BenchPlayersVerb.Routes.Zip(crowd.Times))
        {
            var sorted = each.Order().ToArray();
            bench.Report(
                $"  {route}, median and 99th percentile ms",
                $"{sorted[sorted.Length / 2]:F1} {sorted[sorted.Length * 99 / 100], 5:F1}"
            );
        }
        // What the server can bear: with no pause, a closed loop's calls take as long as the calls in flight make them.
        var flatOut = crowd.FlatOut.Order().ToArray();
        bench.Report("without a pause: game calls a second", $"{flatOut.Length / crowd.FlatOutSeconds:F0}");
        bench.Report("  its median ms", $"{flatOut[flatOut.Length / 2]:F1}");
        // Every player calls again as soon as its call is answered: the most the server is asked to bear at once.
        bench.Report("  its 99th percentile ms", flatOut[flatOut.Length * 99 / 100], budget: 50);

        // One caller at a time, so that the difference is the document's own: a call should cost what it changes.
        var costs = Task.Run(() => Costs(server)).GetAwaiter().GetResult();
        foreach (var (route, played, fresh) in costs)
        {
            bench.Report($"processor time per {route}, played character, ms", $"{played:F2}");
            bench.Report($"processor time per {route}, new character, ms", $"{fresh:F2}");
        }

        // Every game call reads and writes a character so; this much of it does not wait on the machine's other work.
        var character = Task.Run(() => FirstCharacter(server)).GetAwaiter().GetResult();
        var json = character.ToString(Formatting.None);
        bench.Report("a new character's JSON, bytes", json.Length);
        bench.Measure(
            "  it read and written again",
            () =>
                JsonConvert.SerializeObject(
                    JsonConvert.DeserializeObject<CharacterModel>(json, AppConsts.DefaultJsonSettings),
                    AppConsts.DefaultJsonSettings
                ),
            runs: 2000
        );
        bench.Host.Await(server.DisposeAsync().AsTask());
        // A clean stop removes the log, rather than leaving it emptied: an empty one left behind is a fault too.
        log.Refresh();
        bench.Report("the database's log left after a clean stop, files", log.Exists ? 1 : 0, budget: 0);
        folder.Delete(recursive: true);
    }

    private sealed record Figures(
        List<double>[] Times,
        double Seconds,
        double[] FlatOut,
        double FlatOutSeconds,
        double ServerMs,
        double PlayersMs,
        long Allocated,
        List<long> WarmUps,
        long Compiled,
        int[] Collections,
        double PausedMs,
        long Written
    );

    // What the process has handed the system to write, to its database and its log above all, and to the players'
    // pipe; only Linux counts it so.
    private static long BytesWritten() =>
        File.Exists("/proc/self/io")
            ? long.Parse(
                File.ReadLines("/proc/self/io").First(line => line.StartsWith("wchar:", StringComparison.Ordinal))[6..],
                CultureInfo.InvariantCulture
            )
            : 0;

    private static async Task<Figures> Crowd(GameServer server)
    {
        using var players = StartPlayers();
        await players.StandardInput.WriteLineAsync($"{server.Address}");
        foreach (var index in Enumerable.Range(0, Players))
        {
            var login = new LoginCredentials($"player{index}@example.com", $"{Guid.NewGuid()}");
            var account = server.CreateAccount(new(login.Email, login.Password) { IsOnboarded = true });
            await players.StandardInput.WriteLineAsync($"{login.Email} {login.Password} {account.CharacterId}");
        }
        await players.StandardInput.WriteLineAsync();
        await players.StandardInput.FlushAsync();
        if (await players.StandardOutput.ReadLineAsync() != "joined")
            throw new InvalidOperationException("The players could not join.");

        // The code is warm once a pass compiles no more than the few methods that the runtime's own housekeeping does,
        // and a pause has let the runtime finish the faster compilations that it makes behind the calls.
        var warmUps = new List<long>();
        while (warmUps.Count < 2 || warmUps[^1] >= 100 && warmUps.Count < 10)
        {
            var before = System.Runtime.JitInfo.GetCompiledMethodCount();
            await Play(players, WarmUpRounds);
            await Task.Delay(TimeSpan.FromSeconds(1));
            warmUps.Add(System.Runtime.JitInfo.GetCompiledMethodCount() - before);
        }

        var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var allocated = GC.GetTotalAllocatedBytes();
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var paused = GC.GetTotalPauseDuration();
        var written = BytesWritten();
        var (times, playersMs, seconds) = await Play(players, Rounds, Pace);
        written = BytesWritten() - written;
        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        allocated = GC.GetTotalAllocatedBytes() - allocated;
        methods = System.Runtime.JitInfo.GetCompiledMethodCount() - methods;
        paused = GC.GetTotalPauseDuration() - paused;
        // A collection of one generation also collects those below it.
        collections = [.. collections.Index().Select(each => GC.CollectionCount(each.Index) - each.Item)];
        var (flatOut, _, flatOutSeconds) = await Play(players, Rounds);

        players.StandardInput.Close();
        await players.WaitForExitAsync();
        var byRoute = BenchPlayersVerb.Routes.Select(_ => new List<double>()).ToArray();
        foreach (var (index, time) in times.Index())
            byRoute[index % BenchPlayersVerb.Routes.Length].Add(time);
        return new(
            byRoute,
            seconds,
            flatOut,
            flatOutSeconds,
            processor.TotalMilliseconds,
            playersMs,
            allocated,
            warmUps,
            methods,
            collections,
            paused.TotalMilliseconds,
            written
        );
    }

    // The same program, so that the players run on the same runtime with the same settings.
    private static Process StartPlayers()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(ServerBenchmark).Assembly.Location);
        start.ArgumentList.Add("bench-players");
        return Process.Start(start) ?? throw new InvalidOperationException("The players did not start.");
    }

    private static async Task<(double[] Times, double ProcessorMs, double Seconds)> Play(
        Process players,
        int rounds,
        TimeSpan pace = default
    )
    {
        await players.StandardInput.WriteLineAsync(
            pace == default ? $"play {rounds}" : $"play {rounds} {pace.TotalMilliseconds:F0}"
        );
        await players.StandardInput.FlushAsync();
        var figures = (
            await players.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("The players stopped.")
        )
            .Split(' ')
            .Select(figure => double.Parse(figure, CultureInfo.InvariantCulture))
            .ToArray();
        return (figures[..^2], figures[^2], figures[^1] / 1000);
    }

    private static long SizeOf(FileInfo file)
    {
        file.Refresh();
        return file.Exists ? file.Length : 0;
    }

    // Read beside the running server, as any reader of the file may: one player's first document, with the parts
    // stored since laid over it, written again as the server writes documents.
    private static long StoredBytes(DirectoryInfo folder)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder.FullName, "server.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT account_id, save FROM players ORDER BY account_id LIMIT 1";
        string account,
            first;
        using (var row = command.ExecuteReader())
        {
            row.Read();
            (account, first) = (row.GetString(0), row.GetString(1));
        }
        var document = JObject.Parse(first);
        // A record is a part of its own, named by its place in the list, which its part holds empty; and so is a pin,
        // named by a number that rises in the order of the list.
        command.CommandText = "SELECT part, value FROM player_parts WHERE account_id = $1";
        command.Parameters.AddWithValue("$1", account);
        var records = new SortedDictionary<int, JToken>();
        var pins = new SortedDictionary<int, JToken>();
        using (var row = command.ExecuteReader())
            while (row.Read())
            {
                var value = JToken.Parse(row.GetString(1));
                switch (row.GetString(0).Split('.', '/'))
                {
                    case ["character", "records", var place]:
                        records[int.Parse(place, CultureInfo.InvariantCulture)] = value;
                        break;
                    case ["pins", var number]:
                        pins[int.Parse(number, CultureInfo.InvariantCulture)] = value;
                        break;
                    case ["character", var name]:
                        document["character"]![name] = value;
                        break;
                    case [var name]:
                        document[name] = value;
                        break;
                }
            }
        foreach (var pin in pins.Values)
            ((JArray)document["pins"]!).Add(pin);
        var list = (JArray)document["character"]!["records"]!["records"]!;
        foreach (var (place, record) in records)
            if (place < list.Count)
                list[place] = record;
            else
                list.Add(record);
        return System.Text.Encoding.UTF8.GetByteCount(document.ToString(Formatting.None));
    }

    private static async Task<List<(string Route, double Played, double Fresh)>> Costs(GameServer server)
    {
        var played = await LogIn(server, "played");
        await BenchPlayersVerb.PlayAnEvening(played.Client, played.Character);
        var fresh = await LogIn(server, "fresh");
        var costs = new List<(string, double, double)>();
        foreach (
            var (route, call) in new (string, Func<Caller, int, Task>)[]
            {
                ("location change", Walk),
                ("records call", Record),
                // Other calls that a player makes often and that write: going into a fight and out of it, leaving the
                // device's messages, a purchase and putting on gear.
                ("session's active", Enter),
                ("session's inactive", Leave),
                ("message logs' unread", MarkUnread),
                ("purchase", Buy),
                ("equip", Equip),
            }
        )
        {
            var each = new List<double>();
            foreach (var caller in new[] { played, fresh })
            {
                for (var step = 0; step < 100; step++)
                    await call(caller, step);
                var processor = Process.GetCurrentProcess().TotalProcessorTime;
                for (var step = 100; step < 600; step++)
                    await call(caller, step);
                each.Add((Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / 500);
            }
            costs.Add((route, each[0], each[1]));
        }
        played.Client.Dispose();
        fresh.Client.Dispose();
        return costs;

        static Task Walk(Caller caller, int step) =>
            BenchPlayersVerb.Call(
                caller.Client,
                HttpMethod.Put,
                $"{caller.Character}/location",
                new CharacterLocationBody(45.5f + step % 7 * 0.0001f, -73.6f, 0)
            );

        // As the game sends them: the few records that a fight or a walk raised, each higher than before.
        static Task Record(Caller caller, int step) =>
            BenchPlayersVerb.Call(
                caller.Client,
                HttpMethod.Put,
                $"{caller.Character}/character-records/records",
                new CharacterRecordsBody([new([ContentShorthand.IdOf<ContentKeyword>("duck")], step)])
            );

        static Task Enter(Caller caller, int step) =>
            BenchPlayersVerb.Call(caller.Client, HttpMethod.Put, $"{caller.Session}/active", new { });

        static Task Leave(Caller caller, int step) =>
            BenchPlayersVerb.Call(caller.Client, HttpMethod.Put, $"{caller.Session}/inactive", new { });

        // Marked and cleared by turns, so that each call changes what is stored.
        static Task MarkUnread(Caller caller, int step) =>
            BenchPlayersVerb.Call(
                caller.Client,
                HttpMethod.Put,
                $"{caller.Character}/zedoz-message-logs/unread",
                new UnreadMessageLogsBody(step % 2 == 0 ? [ContentShorthand.IdOf<ZedozContact>("jack")] : [])
            );

        static Task Buy(Caller caller, int step) =>
            BenchPlayersVerb.Call(
                caller.Client,
                HttpMethod.Post,
                $"{GameApi.Store}/purchase",
                new StorePurchaseBody(caller.Id, ContentShorthand.IdOf<StoreBundle>("gold_pouch"), 1)
            );

        // The wand taken off and put on again by turns.
        static Task Equip(Caller caller, int step) =>
            BenchPlayersVerb.Call(
                caller.Client,
                HttpMethod.Put,
                $"{caller.Character}/mannequin/slots",
                new MannequinSlotsBody([
                    new(
                        $"{MannequinSlotId.GearWand0}",
                        MannequinSlotId.GearWand0,
                        step % 2 == 0 ? new(typeof(Equipment).Some(), -1) : caller.Wand
                    ),
                ])
            );
    }

    /// <summary>A player of the bench's own, with what its calls name: its fight and the wand that it wears.</summary>
    private sealed record Caller(
        HttpClient Client,
        string Character,
        OId<CharacterModel> Id,
        string Session,
        Id<InventoryItem> Wand
    );

    // A developer, so that the bench may fill its purse for the purchases.
    private static async Task<Caller> LogIn(GameServer server, string name)
    {
        var login = new LoginCredentials($"{name}@example.com", $"{Guid.NewGuid()}");
        var account = server.CreateAccount(
            new(login.Email, login.Password) { IsOnboarded = true, Roles = [UserRole.Dev] }
        );
        var client = new HttpClient { BaseAddress = server.Address };
        var reply = JObject.Parse(await BenchPlayersVerb.Call(client, HttpMethod.Post, AuthApi.LoginWithEmail, login));
        client.DefaultRequestHeaders.Authorization = new("Bearer", $"{reply["data"]!["access_token"]}");
        var character = $"{GameApi.Characters}/{account.CharacterId}";
        var wand = reply["data"]!["characters"]![0]!["mannequin"]!["slots"]!.First(slot =>
            (int)slot["slot_type"]! == (int)MannequinSlotId.GearWand0
        )["item"]!;
        await BenchPlayersVerb.Call(
            client,
            HttpMethod.Put,
            $"{character}/wallet",
            new CurrencyChangesBody([new(ContentShorthand.IdOf<CurrencyModel>("gems"), 1_000_000)])
        );
        // The first fight, which any player may open again.
        var first = ContentFolder.Shipped.Read("content_item_manifest")[0]["first_playable_id"]!;
        var session = JObject.Parse(
            await BenchPlayersVerb.Call(
                client,
                HttpMethod.Post,
                GameApi.Playables,
                new GeneratePlayableBody(account.CharacterId, new((int)first["value"]!, (string)first["type"]!), 3600)
            )
        );
        return new(
            client,
            character,
            account.CharacterId,
            $"{GameApi.Playables}/session/{session["data"]!["session_id"]}",
            new(typeof(Equipment).Some(), (int)wand["value"]!)
        );
    }

    private static async Task<JToken> FirstCharacter(GameServer server)
    {
        var login = new LoginCredentials("reader@example.com", $"{Guid.NewGuid()}");
        server.CreateAccount(new(login.Email, login.Password) { IsOnboarded = true });
        using var client = new HttpClient { BaseAddress = server.Address };
        var reply = JObject.Parse(await BenchPlayersVerb.Call(client, HttpMethod.Post, AuthApi.LoginWithEmail, login));
        return reply["data"]!["characters"]![0]!;
    }
}
