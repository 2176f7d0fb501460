using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;

namespace Vexar.Workbench;

/// <summary>
/// The server bench's players, in a process of their own as real players are: what they allocate never stops the
/// server for a collection, and their calls never wait in the server's thread pool. They are told on the standard input
/// what to do, and answer on the standard output.
/// </summary>
internal sealed class BenchPlayersVerb : IVerb
{
    /// <summary>The calls that each round makes, in order.</summary>
    public static readonly string[] Routes = ["location", "records", "store racks"];

    private const int EveningWalk = 40;
    private const int EveningRecords = 500;

    public Command CreateCommand()
    {
        var command = new Command("bench-players", "Plays the server bench's players; the bench starts it.")
        {
            Hidden = true,
        };
        command.SetAction(_ => Task.Run(Serve).GetAwaiter().GetResult());
        return command;
    }

    // In: the server's address, then a line of e-mail address, password and character for each player, then an empty line. Then
    // "play N" for N rounds of every player at once, or "play N MS" for rounds that each begin at least MS milliseconds
    // after the player's last one began, each answered with a line of the calls' times in milliseconds, in the order of
    // the routes round after round, player after player, then the players' processor time and the pass's length.
    private static async Task<int> Serve()
    {
        var address = new Uri(Console.ReadLine()!);
        var logins = new List<(LoginCredentials, OId<CharacterModel>)>();
        while (Console.ReadLine() is { Length: > 0 } line)
            logins.Add(
                line.Split(' ') is [var email, var password, var character]
                    ? (new(email, password), new(character))
                    : throw new FormatException()
            );
        var players = await Task.WhenAll(
            logins.Select((login, index) => Task.Run(() => Join(address, login.Item1, login.Item2, index)))
        );
        Console.WriteLine("joined");

        while (Console.ReadLine() is { } line && line.Split(' ') is ["play", var count, .. var pace])
        {
            var rounds = int.Parse(count, CultureInfo.InvariantCulture);
            var every = pace is [var ms]
                ? TimeSpan.FromMilliseconds(int.Parse(ms, CultureInfo.InvariantCulture))
                : default;
            var processor = Process.GetCurrentProcess().TotalProcessorTime;
            var begun = Stopwatch.GetTimestamp();
            // Spread over the first round's time, as players who came to the game one by one are.
            var times = await Task.WhenAll(
                players.Select((player, index) => Play(player, rounds, every, every * index / players.Length))
            );
            var length = Stopwatch.GetElapsedTime(begun);
            processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
            Console.WriteLine(
                string.Join(
                    ' ',
                    times
                        .SelectMany(each => each)
                        .Append(processor.TotalMilliseconds)
                        .Append(length.TotalMilliseconds)
                        .Select(Invariant)
                )
            );
        }
        foreach (var (client, _) in players)
            client.Dispose();
        return 0;

        static string Invariant(double value) => value.ToString("F3", CultureInfo.InvariantCulture);
    }

    private static async Task<(HttpClient, OId<CharacterModel>)> Join(
        Uri address,
        LoginCredentials login,
        OId<CharacterModel> character,
        int index
    )
    {
        var client = new HttpClient(FromAddress(index)) { BaseAddress = address };
        var reply = JObject.Parse(await Call(client, HttpMethod.Post, AuthApi.LoginWithEmail, login));
        client.DefaultRequestHeaders.Authorization = new("Bearer", $"{reply["data"]!["access_token"]}");
        await PlayAnEvening(client, $"{GameApi.Characters}/{character}");
        return (client, character);
    }

    // A character after an evening's play has walked its town full of pins and kept a record of most things that it did,
    // and its document is some twenty times a new one's.
    internal static async Task PlayAnEvening(HttpClient client, string character)
    {
        for (var step = 0; step < EveningWalk; step++)
            await Call(
                client,
                HttpMethod.Put,
                $"{character}/location",
                new CharacterLocationBody(45.5f + step * 0.002f, -73.6f + step % 3 * 0.002f, 0)
            );
        var keywords = Keywords();
        var phrases = keywords
            .SelectMany(first => keywords.Where(second => second != first).Select(second => (first, second)))
            .Take(EveningRecords)
            .Select((pair, index) => new CharacterRecordModel([pair.first, pair.second], index));
        foreach (var batch in phrases.Chunk(500))
            await Call(
                client,
                HttpMethod.Put,
                $"{character}/character-records/records",
                new CharacterRecordsBody(batch)
            );
    }

    private static List<Id<ContentKeyword>> Keywords() =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(ContentFolder.Shipped.Root, "client", "content_keyword"), "*.json")
                .Order(StringComparer.Ordinal)
                .SelectMany(file => JArray.Parse(File.ReadAllText(file)))
                .Select(record => $"{record["id"]}".Split('/')[^1])
                .Select(ContentShorthand.IdOf<ContentKeyword>),
        ];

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

    private static async Task<List<double>> Play(
        (HttpClient Client, OId<CharacterModel> Id) player,
        int rounds,
        TimeSpan every,
        TimeSpan first
    )
    {
        var (times, character) = (new List<double>(), $"{GameApi.Characters}/{player.Id}");
        var keyword = ContentShorthand.IdOf<ContentKeyword>("duck");
        var due = Stopwatch.GetTimestamp() + (long)(first.TotalSeconds * Stopwatch.Frequency);
        for (var round = 0; round < rounds; round++)
        {
            // A round late begins at once, and the next is due its time after this one, not sooner to catch up: the
            // game posts a location no sooner than its time after the last.
            if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due) is { Ticks: > 0 } wait)
                await Task.Delay(wait);
            due = Stopwatch.GetTimestamp() + (long)(every.TotalSeconds * Stopwatch.Frequency);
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

    public static async Task<string> Call(HttpClient client, HttpMethod method, string path, object body)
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
