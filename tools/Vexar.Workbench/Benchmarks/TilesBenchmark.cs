/*
 * Starts a server within the workbench and requests tiles from it through one shared client, 200
 * runs for each tileset, then disposes of the server.
 */
using Vexar.Server;

namespace Vexar.Workbench;

internal sealed class TilesBenchmark : Benchmark
{
    public override string Summary => "Fetching map tiles from the server over HTTP, a new one each time.";

    public override void Run(Bench bench)
    {
        var server = bench.Host.Await(GameServer.StartAsync(new ServerOptions()));
        using var client = new HttpClient { BaseAddress = server.Address };
        foreach (var tileset in new[] { "elevation", "nature", "structure" })
        {
            var x = 38_000;
            // The column goes up with every call, so no path is asked for twice within a tileset.
            bench.Measure(
                $"{tileset} tile",
                () => Fetch(client, $"tiles/{tileset}/17/{x++}/46000.png"),
                runs: 200,
                budgetMs: 15
            );
        }
        bench.Host.Await(server.DisposeAsync().AsTask());
    }

    private static void Fetch(HttpClient client, string path)
    {
        using var reply = client.Send(new HttpRequestMessage(HttpMethod.Get, path));
        // Throws on an error status, so that a failed request can't pass for a fast tile.
        reply.EnsureSuccessStatusCode();
    }
}
