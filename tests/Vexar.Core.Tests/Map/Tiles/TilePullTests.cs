/*
 * Drives the pull service from request to installed tile against a loopback server, with the
 * host's clock in place of real time. The constructor points the global build settings at that
 * server, starts the systems and serves four layers for the Home tile; Dispose puts the settings
 * back. PullRaw only queues a tile, Update starts it, and the host's steps let replies arrive, so
 * Run alternates the two and Pull returns the tile found in the provider afterwards. Tests change
 * what Serve answers to bring about bad files, then read the rasters, the server's calls and the
 * host's errors.
 */
using System.Diagnostics;

namespace Vexar.Core.Tests;

public sealed class TilePullTests : IDisposable
{
    private static readonly MapTileId Home = TileSamples.Home;
    /// <summary>
    /// In the terrain RGB encoding this colour is 1 * 65536 + 135 * 256 + 4 = 100100 steps of 0.1
    /// above -10000, which is 10.
    /// </summary>
    private static readonly byte[] TenMetres = TileSamples.Png(_ => Color.FromBytes(1, 135, 4));

    /// <summary>
    /// Read before the constructor's body replaces the global settings, so that Dispose can restore
    /// them for later tests.
    /// </summary>
    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly DozurTileProvider _tiles = new();
    private readonly RawDozurTilePullService _pull = new(true, true, useRealFeature: true, true, true, true, true);

    public TilePullTests()
    {
        // The token is an easy word to search for: it must end each request's line and must not
        // turn up in the log.
        BuildSettings.Current = new BuildSettings { MapAccessToken = "hush" }.WithLocalServer(_server.Address);
        // The local time is read from the host's clock, so StepFor can run out a timeout without a
        // real wait.
        SystemSet.Start(
            _pull,
            _tiles,
            new EditorDeviceInfoSystem(),
            Stub.Of<IDeviceLocalTime>(("UtcNow", () => _host.Clock.GetUtcNow().UtcDateTime))
        );
        _pull.RefreshForParams(TileSamples.Params);
        Serve("elevation", TenMetres);
        // White becomes water and yellow becomes park, while black marks neither. The white corner
        // and the yellow column are placed off centre so that a flipped or turned picture would
        // mark other samples.
        Serve(
            "nature",
            TileSamples.Png(p =>
                p is { X: > 0.7f, Y: > 0.7f } ? Color.White
                : p.X < 0.1f ? Color.Yellow
                : Color.Black
            )
        );
        Serve("structure", TileSamples.Png(_ => Color.Red));
        Serve("features", [], "mvt");
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        BuildSettings.Current = _settings;
    }

    [Fact]
    public void ATileIsFetchedOnceAndDecodedWithNorthUp()
    {
        // Home is asked for here and again inside Pull, yet the count below allows one request for
        // each of the four layers.
        _pull.PullRaw(Home, true);
        var raw = Pull();

        Assert.All(raw.Elevation.Data, height => Assert.Equal(10, height, 3));
        // These are columns 4 and 5 of rows 4 and 5. Read upside down, the picture would give 4,
        // 5, 10 and 11.
        Assert.Equal([28, 29, 34, 35], Marked(raw.IsWater));
        Assert.Equal([0, 6, 12, 18, 24, 30], Marked(raw.IsPark));
        Assert.Empty(Marked(raw.IsBarren));
        Assert.Equal("water: no data", Assert.Single(raw.VectorFeatures).ToString());
        Assert.Equal(Color.Red, raw.StructureImage!.GetPixel(9, 9));

        // The same tile, one world further east, comes from the cache.
        Pull(Home with { X = Home.X + (1 << 17) });
        Assert.Equal(4, _server.Calls.Length);
        Assert.All(_server.Calls, call => Assert.EndsWith("?access_token=hush", call.Line));
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("small")]
    [InlineData("junk")]
    public void ABadLayerIsLeftEmptyAndAskedForAgainNextTime(string fault)
    {
        if (fault == "missing")
            _server.On($"tiles/elevation/{Home}.png", "", 404);
        else
            Serve(
                "elevation",
                fault switch
                {
                    "truncated" => TenMetres[..(TenMetres.Length / 2)],
                    "small" => TileSamples.Png(_ => Color.Red, 64),
                    _ => [1, 2, 3],
                }
            );
        // The vector file is broken as well, which accounts for the second of the two errors
        // expected below.
        Serve("features", [0x1a, 0x7f, 1], "mvt");

        var raw = Pull();
        // The bad elevation reads as 0 throughout, while the four water samples from the nature
        // picture still come through: one failed layer does not cost the others.
        Assert.Equal((0, 4), (raw.Elevation.Average(), Marked(raw.IsWater).Length));
        Assert.Equal(2, _host.Errors.Count);
        Assert.DoesNotContain(_host.Logged, entry => $"{entry}".Contains("hush"));

        Serve("elevation", TenMetres);
        // A good height now shows that the failed answer was not kept in the cache.
        Assert.Equal(10, Pull().Elevation.Average(), 3);
    }

    [Fact]
    public void ALateReplyFailsTheFetch()
    {
        // The reply never completes by itself and ends when the client drops the request.
        _server.On($"tiles/slow/{Home}.png", context => Task.Delay(-1, context.RequestAborted));
        var fetcher = new TileFetcher<RasterTile>("slow", "slow", false)
        {
            FileSource = new() { Timeout = TimeSpan.FromMilliseconds(50) },
        };
        VexarException? failure = null;
        // As in play: a run in step would wait for the reply, however late.
        OutsideWork.HoldsFrames = false;
        fetcher.FetchData(Home.Canonical, new FailableRequest<RasterTile>(null, e => failure = e));
        // The fetcher's timeout runs in real time, so the loop sleeps between steps and gives up
        // after 30 seconds. Stepping the host lets the failure callback run.
        for (
            var watch = Stopwatch.StartNew();
            failure is null && watch.Elapsed < TimeSpan.FromSeconds(30);
            Thread.Sleep(2)
        )
            _host.Step();

        Assert.IsType<TimeoutException>(Assert.Single(Assert.IsType<TileFetchFailure>(failure).Exceptions));
    }

    [Fact]
    public void ATileThatCannotBeInstalledFailsAndIsHeldBackUntilItTimesOut()
    {
        var mapParams = TileSamples.Params;
        // The served pictures are 256 a side, so rasters of 512 do not match them. Params builds a
        // new object on each read, and this change does not reach other tests.
        mapParams.Pull.RawRasterSize = 512;
        _pull.RefreshForParams(mapParams);
        List<TileFetchFailure> failures = [];
        _pull.OnTilePullFailed.Subscribe(failures.Add);
        _pull.PullRaw(Home, true);
        Run(3);

        Assert.Equal(TileFetchFailure.Cause.Exception, failures[0].FailureCause);
        Assert.False(_tiles.Raw.Has(Home));
        // The failed pull still counts as running, which keeps the tile from being asked for again
        // in the very next frame.
        Assert.True(_pull.IsPulling(Home));
        _host.StepFor(RawDozurTilePullService.Timeout);
        Assert.False(_pull.IsPulling(Home));
    }

    [Fact]
    public void OnePullStartsInAFrameAndClearingAbandonsThemAll()
    {
        _pull.PullRaw(Home, true);
        _pull.PullRaw(Home.East, true);
        _pull.Update(0);
        // One Update starts one pull. The second tile is still queued, and a queued tile does not
        // count as being pulled.
        Assert.Equal((true, false), (_pull.IsPulling(Home), _pull.IsPulling(Home.East)));

        _pull.Clear();
        // Four frames would be enough for a tile to arrive, so an empty provider shows that the
        // started pull was dropped along with the queued one.
        Run(4);
        Assert.False(_pull.IsPulling(Home));
        Assert.Empty(_tiles.Raw.Tiles);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void NineTilesStartOverNineFramesAndATileAskedForTwiceStartsOnce()
    {
        for (var i = 0; i < 9; i++)
            _pull.PullRaw(Home with { X = Home.X + i }, false);
        // Queued behind the nine, this ask comes up in the tenth Update, when Home is already
        // under way.
        _pull.PullRaw(Home, false);
        for (var frame = 1; frame <= 9; frame++)
        {
            _pull.Update(0);
            Assert.Equal(frame, _pull.ActivePulls.Count);
        }
        // The second ask for the first tile, which is still on its way, is dropped.
        _pull.Update(0);
        Assert.Equal(9, _pull.ActivePulls.Count);
        Assert.True(_pull.IsPulling(Home));
        _pull.Clear();
    }

    [Fact]
    public void APullIsHeldForTenSecondsFromItsStart()
    {
        // Started, with its replies left waiting.
        _pull.PullRaw(Home, true);
        _pull.Update(0);
        _host.StepFor(9.9f);
        // 9.9 seconds is still inside the limit; the next step brings the total to 10.05.
        Assert.True(_pull.IsPulling(Home));
        // A frame's step past the ten seconds.
        _host.StepFor(0.15f);
        Assert.False(_pull.IsPulling(Home));
        Assert.Empty(_pull.ActivePulls);
        _pull.Clear();
    }

    [Fact]
    public void APictureIsNamedForItsTileLayerAndFormat() =>
        Assert.Equal(
            $"map_tile_{Home}_structure_rgba32",
            new RawDozurTileFactory(Stub.Of<IAppResourceRepo>(), TileSamples.Params, TextureFormat.Rgba32)
                .Get(Home)
                .StructureImage!.Name
        );

    [Fact]
    public void AMapThatGoesKeepsOnlyTheTilesOfItsViewAndDestroysThePicturesGivenBack()
    {
        var near = Pull().StructureImage!;
        // The same tile one world further east, pulled as another.
        var far = Home with
        {
            X = Home.X + (1 << 17),
        };
        var farPicture = Pull(far).StructureImage!;

        // The far tile leaves the provider, but its picture is set aside for reuse and not
        // destroyed yet.
        _tiles.KeepOnly(new HashSet<MapTileId> { Home });
        _host.Step();
        Assert.Equal([Home], _tiles.Raw.Tiles.Keys);
        // Given back for the next tile, which a walk on the same map would take.
        Assert.False(farPicture.IsDestroyed);

        _pull.LetGoOfSpare();
        _host.Step();
        // Letting go of the spares destroys the set-aside picture and spares the one that Home
        // still uses.
        Assert.Equal((false, true), (near.IsDestroyed, farPicture.IsDestroyed));
        Assert.Same(near, _tiles.Raw.Tiles[Home].StructureImage);
        Assert.NotSame(farPicture, Pull(far).StructureImage);
    }

    [Fact]
    public void AVectorLakeIsClippedToTheTileAndKeepsItsIslandDry()
    {
        Serve(
            "features",
            TileSamples.Polygon(
                "water",
                "Mill Pond",
                [-64, 1024, 2400, 1024, 2400, 4160, -64, 4160],
                [1024, 2400, 1024, 3072, 1700, 3072, 1700, 2400]
            ),
            "mvt"
        );
        var raw = Pull();
        var lake = raw.VectorFeatures[0];

        Assert.Equal(("Mill Pond", 2), (lake.Title.Val, raw.VectorFeatures.Length));
        // The outline must run clockwise and the island the other way, judged by the same method
        // the mesh node has for it.
        Assert.Equal(
            [true, false],
            lake.Points.Select(new CreateBaseMeshNode(HeightSource.Zero, 0, default).IsClockwise)
        );
        // File y runs south and z runs north, so y 1024 becomes 1 - 1024 / 4096 = 0.75, and the
        // overhang is cut to 0.
        Assert.Equal(
            [new(0, 0, 0), new(0, 0, 0.75f), new(2400 / 4096f, 0, 0), new(2400 / 4096f, 0, 0.75f)],
            lake.Points[0].OrderBy(p => (p.X, p.Z))
        );
        // Samples lie at fifths of the tile: (1, 1) at 0.2 is in the lake, (2, 2) at 0.4 is on the
        // island, which spans about 0.25 to 0.41, and (1, 5) is outside the lake.
        Assert.Equal(
            (true, false, false),
            (raw.IsWater.QueryAsIndex(1, 1), raw.IsWater.QueryAsIndex(2, 2), raw.IsWater.QueryAsIndex(1, 5))
        );
    }

    /// <summary>
    /// Gives flat indices; with 6 samples a side, the row is index / 6 and the column index % 6.
    /// </summary>
    private static int[] Marked(RasterArray<bool> mask) =>
        [.. mask.Data.Index().Where(s => s.Item).Select(s => s.Index)];

    // With its length given, as the game's server gives it.
    private void Serve(string tileset, byte[] file, string extension = "png") =>
        _server.On(
            $"tiles/{tileset}/{Home}.{extension}",
            context =>
            {
                context.Response.ContentLength = file.Length;
                return context.Response.Body.WriteAsync(file).AsTask();
            }
        );

    /// <summary>
    /// The tile has to be installed within four frames, or the lookup at the end fails the test.
    /// </summary>
    private RawDozurTile Pull(MapTileId? id = null)
    {
        _pull.PullRaw(id ?? Home, true);
        Run(4);
        return _tiles.Raw.Tiles[id ?? Home];
    }

    private void Run(int frames)
    {
        // Update comes before the step, so a pull started in a frame gets that frame's step too.
        for (var i = 0; i < frames; i++, _host.Step())
            _pull.Update(0);
    }
}
