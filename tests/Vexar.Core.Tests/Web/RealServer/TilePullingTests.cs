/*
 * Pulls the nine tiles around the server's home position and checks that they carry height, a park
 * and water. RawDozurTilePullService asks for the tiles, and the test reads them from
 * DozurTileProvider once frames have run. The server is shared through the class fixture, while
 * the static build settings are replaced in the test and put back by Dispose.
 */
using Vexar.Server.Tests;

namespace Vexar.Core.Tests;

/// <summary>The game's own tile puller against the real tile service.</summary>
public sealed class TilePullingTests(RunningServer server) : IClassFixture<RunningServer>, IDisposable
{
    private readonly BuildSettings _settings = BuildSettings.Current;

    public void Dispose() => BuildSettings.Current = _settings;

    [Fact]
    public void The_tiles_around_home_arrive_with_hills_a_park_and_a_lake()
    {
        using var host = new HeadlessHost();
        // Set before the services are resolved, so that they start with the test server's address.
        BuildSettings.Current = new BuildSettings().WithLocalServer(server.Client.BaseAddress!);
        var (pull, tiles) = (
            new RawDozurTilePullService(true, true, false, true, true, false, false),
            new DozurTileProvider()
        );
        var root = new SceneObject("systems");
        new SceneObject("device_local_time", root.Transform).Add<LocalTimeSystem>();
        var source = root.Add<AdHocResolvableSource>();
        source.AddMany([pull, tiles, new EditorDeviceInfoSystem()]);
        root.Add<ResolveMonoHost>().InitResolveCore([source]);
        Resolve.InitResolvables();
        pull.RefreshForParams(
            new()
            {
                Pull = new(),
                Tile = new(),
                TileMeshSize = 6,
            }
        );

        var home = WebMercator.TileAt(new(server.Options.Home.Latitude, server.Options.Home.Longitude), 17);
        // The remainder gives the column and the quotient the row, each from -1 to 1: 0 is (-1,
        // -1), 4 is home itself and 8 is (1, 1).
        for (var i = 0; i < 9; i++)
            pull.PullRaw(new(17, home.X + i % 3 - 1, home.Y + i / 3 - 1), true);
        host.StepUntil(() => tiles.Raw.Tiles.Count == 9);

        var raws = tiles.Raw.Tiles.Values;
        Assert.All(raws, raw => Assert.InRange(raw.Elevation.Average(), 0.01f, 20));
        Assert.Contains(raws, raw => raw.IsPark.Average() > 0);
        // The list pattern matches only a tile with exactly one feature, the water.
        Assert.Contains(raws, raw => raw.VectorFeatures is [{ LayerName: MapFeature.Water }]);
        Assert.Empty(host.Errors);
    }
}
