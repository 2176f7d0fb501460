using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Server;

namespace Vexar.Workbench;

internal sealed class ServerBenchmark : Benchmark
{
    private const int Players = 200;
    private const int Rounds = 40;
    private const int WarmUpRounds = 10;

    // The calls that each round makes, in order.
    private static readonly string[] Routes = ["location", "records", "store racks"];

    public override string Summary => $"Starting the server, and {Players} players who call it without a pause.";

    public override void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("vexar-bench-");
        var watch = Stopwatch.StartNew();
        var server = bench.Host.Await(GameServer.StartAsync(new ServerOptions { DataFolder = folder.FullName }));
        bench.Report("ready, ms (at most 1000)", watch.ElapsedMilliseconds);

        var crowd = Task.Run(() => Crowd(server)).GetAwaiter().GetResult();
        bench.Report("methods compiled in each warm-up pass", string.Join(" ", crowd.WarmUps));
        bench.Report("methods compiled while timed", crowd.Compiled);
        var times = crowd.Times.SelectMany(route => route).Order().ToArray();
        bench.Report("game call, median ms", $"{times[times.Length / 2]:F1}");
        // Unlike the times, this hardly depends on what else the machine is doing.
        bench.Report("processor time per game call, ms", $"{crowd.ProcessorMs / times.Length:F2}");
        bench.Report(
            "kB allocated per game call, by server and players",
            $"{crowd.Allocated / 1024.0 / times.Length:F0}"
        );
        bench.Report("collections while timed, generation 0/1/2", string.Join("/", crowd.Collections));
        // Every call in flight stands still for as long as a collection holds the process.
        bench.Report("time the process stood still for them, ms", $"{crowd.PausedMs:F0}");
        bench.Report("game call, 99th percentile ms (at most 50)", $"{times[times.Length * 99 / 100]:F1}");
        foreach (var (route, each) in Routes.Zip(crowd.Times))
        {
            var sorted = each.Order().ToArray();
            bench.Report(
                $"  {route}, median and 99th percentile ms",
                $"{sorted[sorted.Length / 2]:F1} {sorted[sorted.Length * 99 / 100], 5:F1}"
            );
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
        folder.Delete(recursive: true);
    }

    private sealed record Figures(
        List<double>[] Times,
        double ProcessorMs,
        long Allocated,
        List<long> WarmUps,
        long Compiled,
        int[] Collections,
        double PausedMs
    );

    private static async Task<Figures> Crowd(GameServer server)
    {
        var players = await Task.WhenAll(
            Enumerable.Range(0, Players).Select(index => Task.Run(() => Join(server, index)))
        );

        // The code is warm once a pass compiles no more than the few methods that the runtime's own housekeeping does,
        // and a pause has let the runtime finish the faster compilations that it makes behind the calls.
        var warmUps = new List<long>();
        while (warmUps.Count < 2 || warmUps[^1] >= 100 && warmUps.Count < 10)
        {
            var before = System.Runtime.JitInfo.GetCompiledMethodCount();
            await Task.WhenAll(players.Select(player => Play(player, WarmUpRounds)));
            await Task.Delay(TimeSpan.FromSeconds(1));
            warmUps.Add(System.Runtime.JitInfo.GetCompiledMethodCount() - before);
        }

        var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var allocated = GC.GetTotalAllocatedBytes();
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var paused = GC.GetTotalPauseDuration();
        var times = await Task.WhenAll(players.Select(player => Play(player, Rounds)));
        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        allocated = GC.GetTotalAllocatedBytes() - allocated;
        methods = System.Runtime.JitInfo.GetCompiledMethodCount() - methods;
        paused = GC.GetTotalPauseDuration() - paused;
        // A collection of one generation also collects those below it.
        collections = [.. collections.Index().Select(each => GC.CollectionCount(each.Index) - each.Item)];
        foreach (var (client, _) in players)
            client.Dispose();
        var byRoute = Routes.Select(_ => new List<double>()).ToArray();
        foreach (var calls in times)
        foreach (var (index, time) in calls.Index())
            byRoute[index % Routes.Length].Add(time);
        return new(
            byRoute,
            processor.TotalMilliseconds,
            allocated,
            warmUps,
            methods,
            collections,
            paused.TotalMilliseconds
        );
    }

    private static async Task<JToken> FirstCharacter(GameServer server)
    {
        var login = new LoginCredentials("reader@example.com", $"{Guid.NewGuid()}");
        server.CreateAccount(new(login.Email, login.Password) { IsOnboarded = true });
        using var client = new HttpClient { BaseAddress = server.Address };
        var reply = JObject.Parse(await Call(client, HttpMethod.Post, AuthApi.LoginWithEmail, login));
        return reply["data"]!["characters"]![0]!;
    }

    private static async Task<(HttpClient, OId<CharacterModel>)> Join(GameServer server, int index)
    {
        var login = new LoginCredentials($"player{index}@example.com", $"{Guid.NewGuid()}");
        var account = server.CreateAccount(new(login.Email, login.Password) { IsOnboarded = true });
        var client = new HttpClient(FromAddress(index)) { BaseAddress = server.Address };
        var reply = JObject.Parse(await Call(client, HttpMethod.Post, AuthApi.LoginWithEmail, login));
        client.DefaultRequestHeaders.Authorization = new("Bearer", $"{reply["data"]!["access_token"]}");
        return (client, account.CharacterId);
    }

    // The server lets one machine log in only so often, so the players come from addresses of their own on the loopback.
    private static SocketsHttpHandler FromAddress(int index) =>
        new()
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(
                        new IPEndPoint(new IPAddress([127, 0, (byte)(1 + index / 250), (byte)(2 + index % 250)]), 0)
                    );
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };

    private static async Task<List<double>> Play((HttpClient Client, OId<CharacterModel> Id) player, int rounds)
    {
        var (times, character) = (new List<double>(), $"{GameApi.Characters}/{player.Id}");
        var keyword = ContentShorthand.IdOf<ContentKeyword>("duck");
        for (var round = 0; round < rounds; round++)
        {
            await Time(
                HttpMethod.Put,
                $"{character}/location",
                new CharacterLocationBody(45.5f + round * 0.0001f, -73.6f, 0)
            );
            await Time(
                HttpMethod.Put,
                $"{character}/character-records/records",
                new CharacterRecordsBody([new([keyword], round)])
            );
            await Time(HttpMethod.Post, $"{GameApi.Store}/0/racks", new StoreRacksBody(player.Id, []));
        }
        return times;

        async Task Time(HttpMethod method, string path, object body)
        {
            var start = Stopwatch.GetTimestamp();
            await Call(player.Client, method, path, body);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static async Task<string> Call(HttpClient client, HttpMethod method, string path, object body)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Content = new StringContent(
            JsonConvert.SerializeObject(body, AppConsts.DefaultJsonSettings),
            System.Text.Encoding.UTF8,
            "application/json"
        );
        using var reply = await client.SendAsync(request);
        return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }
}
