namespace Vexar.Core.Tests;

/// <summary>The tile builder handed new extents over atlases that hold some of the tiles already.</summary>
public sealed class MapTileBuilderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<MapTileId> _pulled = [];
    private readonly DozurTileProvider _tiles = new();
    private readonly MapTileBuilder _builder;

    private static readonly MapTileId Cached = new(17, 1, 1);
    private static readonly MapTileId RawOnly = new(17, 2, 1);
    private static readonly MapTileId Pulling = new(17, 3, 1);
    private static readonly MapTileId Unknown = new(17, 4, 1);

    public MapTileBuilderTests()
    {
        SystemSet.Start(
            MinimalConfigSystem.Default,
            Stub.Of<IPools>(("GetForScene", (Func<object?>)(() => AssetPoolResult<DozurTile>.Invalid))),
            Stub.Of<IRawDozurTilePull>(
                ("RefreshForParams", () => { }),
                ("IsPulling", (Func<MapTileId, bool>)(id => id == Pulling)),
                ("PullRaw", (MapTileId id) => _pulled.Add(id))
            ),
            _tiles
        );
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        map._extents = root.Add<MapExtentsSolver>();
        _builder = new SceneObject("tiles").Add<MapTileBuilder>();
        _builder._master = map;
        _builder.Initialize(TileSamples.Params);
    }

    public void Dispose() => _host.Dispose();

    // A tile with cached built data is made from it at once, one with raw data only is given an object to be built on,
    // one that is being pulled is left to its pull, and only the one that nobody has is pulled. The work is counted as
    // it is made and as much as is done already, and the status says all is built once the queue is found empty.
    [Fact]
    public void New_extents_make_cached_tiles_build_raw_ones_and_pull_only_what_nobody_has_or_is_pulling()
    {
        var raw = TileSamples.Raw(Cached);
        _tiles.Raw.Set(Cached, raw);
        _tiles.Built.Set(Cached, new(raw.T, raw.MeshAxisSize, raw.RawRasterSize));
        _tiles.Raw.Set(RawOnly, TileSamples.Raw(RawOnly));
        var (added, completed) = (new List<int>(), new List<int>());
        var statuses = new List<MapBuildProcessingStatus>();
        _builder.OnProcessingWorkAdded.Subscribe(added.Add);
        _builder.OnProcessingWorkCompleted.Subscribe(completed.Add);
        _builder.OnProcessingStatusChanged.Subscribe(statuses.Add);

        var extents = new MapExtents { Center = Cached };
        foreach (var id in (MapTileId[])[Cached, RawOnly, Pulling, Unknown])
        {
            extents.BuildTiles.Add(id);
            extents.RawDataTiles.Add(id);
        }
        _builder.RefreshForExtents(extents);

        Assert.Equal([Unknown], _pulled);
        Assert.Equal([3], added);
        Assert.Equal([1], completed);
        Assert.Equal([false, true], statuses.Select(status => status.AreAllTilesBuilt));
        Assert.True(_tiles.Controllers.Has(Cached) && _tiles.Controllers.Has(RawOnly));
        Assert.False(_tiles.Controllers.Has(Pulling) || _tiles.Controllers.Has(Unknown));
        Assert.False(_builder.IsProcessing);
    }
}
