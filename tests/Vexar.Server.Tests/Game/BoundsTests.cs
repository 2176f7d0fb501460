using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexar.Server.Tests;

/// <summary>What the server holds for its callers is bounded, and a caller that misbehaves costs it little.</summary>
public sealed class BoundsTests : GameTest
{
    [Fact]
    public async Task A_caller_that_hangs_up_halfway_through_a_body_costs_one_line_of_log_at_most()
    {
        var ash = await Join();
        for (var time = 0; time < 3; time++)
        {
            using var socket = new TcpClient();
            await socket.ConnectAsync(Server.Address.Host, Server.Address.Port, TestContext.Current.CancellationToken);
            var head =
                $"PUT /game/characters/{ash.Id}/location HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {ash.User.AccessToken}\r\n"
                + "Content-Type: application/json\r\nContent-Length: 1000\r\n\r\n{\"latitude\": 5";
            await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head), TestContext.Current.CancellationToken);
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        await Task.Delay(500, TestContext.Current.CancellationToken);

        var lines = ServerLog.Lines.SelectMany(line => line.Text.Split('\n')).ToList();
        Assert.True(lines.Count <= 3, string.Join('\n', lines));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 0));
    }

    [Fact]
    public async Task Connections_beyond_the_bound_are_refused_as_they_come_and_the_server_goes_on()
    {
        var cancel = TestContext.Current.CancellationToken;
        // Idle connections are held for as long as the test may take to look at them.
        await using var server = await GameServer.StartAsync(
            new() { MostConnections = 8, IdleConnection = TimeSpan.FromMinutes(5) }
        );
        var held = new List<TcpClient>();
        try
        {
            // Each from a place of its own, so that only the bound of all the connections holds them back.
            for (var index = 0; index < 9; index++)
                held.Add(await Connect(server, $"127.0.0.{index + 1}", cancel));

            // The server takes its connections up on threads of its own, so any one of the nine may be the one beyond
            // the bound; that one is closed, however slowly the server gets to it, and the others are held.
            var reads = held.ConvertAll(client => client.GetStream().ReadAsync(new byte[1], cancel).AsTask());
            var closed = await Task.WhenAny(reads).WaitAsync(TimeSpan.FromSeconds(60), cancel);
            Assert.Equal(0, await closed);
            await Task.Delay(300, cancel);
            Assert.Equal(1, reads.Count(read => read.IsCompleted));

            // Once the server has noticed that one more has gone, which a busy machine may take a while over, the next
            // is answered.
            var freed = reads.FindIndex(read => !read.IsCompleted);
            held[freed].Dispose();
            await Answered(server, $"127.0.0.{freed + 1}", cancel);
        }
        finally
        {
            held.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public async Task One_source_holding_idle_connections_shuts_no_other_out_and_its_idle_connections_are_closed()
    {
        var cancel = TestContext.Current.CancellationToken;
        await using var server = await GameServer.StartAsync(new() { MostConnections = 8 });
        var held = new List<TcpClient>();
        try
        {
            // One source holds half of the connections at most, and the last ones go to sources that hold none.
            for (var index = 0; index < 8; index++)
                held.Add(await Connect(server, "127.0.0.2", cancel));
            for (var index = 0; index < 8; index++)
                held.Add(await Connect(server, "127.0.0.3", cancel));
            var reads = held.ConvertAll(client => client.GetStream().ReadAsync(new byte[1], cancel).AsTask());
            var deadline = Stopwatch.StartNew();
            while (reads.Count(read => read.IsCompleted) < 16 - 7 && deadline.Elapsed < TimeSpan.FromSeconds(4))
                await Task.Delay(50, cancel);
            Assert.Equal(
                (4, 3),
                (reads[..8].Count(read => !read.IsCompleted), reads[8..].Count(read => !read.IsCompleted))
            );
            await Answered(server, "127.0.0.4", cancel);

            // Those that send no request are closed within a few seconds, and their source is served again.
            await Task.WhenAll(reads).WaitAsync(TimeSpan.FromSeconds(30), cancel);
            Assert.All(reads, read => Assert.Equal(0, read.Result));
            await Answered(server, "127.0.0.2", cancel);
        }
        finally
        {
            held.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public async Task A_push_listeners_stream_is_no_idle_connection_and_outlives_the_idle_bound()
    {
        // The stream is one request that lasts, quiet between its events: the bound on connections that send no request
        // must not close it.
        await using var server = await GameServer.StartAsync(
            new() { IdleConnection = TimeSpan.FromSeconds(1), QuietSpell = Timeout.InfiniteTimeSpan }
        );
        server.CreateAccount(new("kit@example.com", Password) { IsOnboarded = true });
        using var http = new HttpClient();
        var kit = new Caller(
            http,
            server.Address,
            await new Caller(http, server.Address, new()).Ask<UserModel>(
                "POST auth/login/email",
                new LoginCredentials("kit@example.com", Password)
            )
        );
        var stream = await kit.Listen();
        await Task.Delay(TimeSpan.FromSeconds(3), TestContext.Current.CancellationToken);
        await kit.Tell("PUT ~/location", new CharacterLocationBody(45.5f, -73.6f, 0));
        Assert.NotEmpty((await Caller.Next<PinUpdateEvent>(stream, ReraririEventType.UpdatePins)).Pins!);
    }

    private static async Task<TcpClient> Connect(GameServer server, string from, CancellationToken cancel)
    {
        var client = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0));
        await client.ConnectAsync(server.Address.Host, server.Address.Port, cancel);
        return client;
    }

    // A call from that place is answered, once the server has noticed the room that it has, which a busy machine may
    // take a while over.
    private static async Task Answered(GameServer server, string from, CancellationToken cancel)
    {
        using var http = new HttpClient(
            new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancelled) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancelled);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        )
        {
            BaseAddress = server.Address,
        };
        for (var deadline = Stopwatch.StartNew(); ; await Task.Delay(50, cancel))
        {
            try
            {
                using var reply = await http.GetAsync("no/such/route", cancel);
                Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
                return;
            }
            catch (HttpRequestException) when (deadline.Elapsed < TimeSpan.FromSeconds(60)) { }
        }
    }

    [Fact]
    public void By_default_the_server_holds_no_more_connections_than_half_the_files_it_may_open()
    {
        var limit = long.Parse(
            File.ReadLines("/proc/self/limits")
                .First(line => line.StartsWith("Max open files"))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[3]
        );
        Assert.InRange(new ServerOptions().MostConnections, 1, limit / 2);
    }
}
