namespace Vexar.Core.Tests;

/// <summary>The tile builder handed new extents over atlases that hold some of the tiles already.</summary>
public sealed class MapTileBuilderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<MapTileId> _pulled = [];
    private int _objectsAsked;
    private bool _liveObjects;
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
            Stub.Of<IPools>(
                (
                    "GetForScene",
                    (Func<object?>)(
                        () =>
                        {
                            _objectsAsked++;
                            return _liveObjects
                                ? new AssetPoolResult<DozurTile>(AssetPoolRef.Empty, LiveTile())
                                : AssetPoolResult<DozurTile>.Invalid;
                        }
                    )
                )
            ),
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
        map._space = root.Add<MapSpaceSolver>();
        map._space._master = map;
        var centre = new DoubleVector2(51.5, -0.12);
        map._space.InitForSettings(TileSamples.Params, centre, WebMercator.LatLonToMeters(centre));
        map._space.SetWorldRelativeScale(0.1f);
        _builder = new SceneObject("tiles").Add<MapTileBuilder>();
        _builder._master = map;
        _builder.Initialize(TileSamples.Params);
    }

    public void Dispose() => _host.Dispose();

    private static DozurTile LiveTile()
    {
        var tile = new SceneObject("tile");
        var renderer = tile.Add<MeshRenderer>();
        var dozur = tile.Add<DozurTile>();
        dozur._meshRenderer = renderer;
        return dozur;
    }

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

    // Extents that come round again find a tile that already has its object: it is only put back in its place, one
    // unit of work done at once, with no new object asked of the pools and nothing built or pulled again.
    [Fact]
    public void A_tile_that_already_has_its_object_is_only_put_back_in_place_when_the_extents_come_round()
    {
        _liveObjects = true;
        var raw = TileSamples.Raw(Cached);
        _tiles.Raw.Set(Cached, raw);
        _tiles.Built.Set(Cached, new(raw.T, raw.MeshAxisSize, raw.RawRasterSize));
        var extents = new MapExtents { Center = Cached };
        extents.BuildTiles.Add(Cached);
        extents.RawDataTiles.Add(Cached);
        _builder.RefreshForExtents(extents);
        var tile =
            _tiles.Controllers.TryGet(Cached, out Option<DozurTile> made) == TryGetResult.Exists
                ? made.Val
                : throw new InvalidOperationException("the cached tile was not made");
        var place = tile.Transform.LocalPosition;
        tile.Transform.LocalPosition = place + new Vector3(50, 0, 50);
        var (asked, built) = (_objectsAsked, new List<DozurTile>());
        var (added, completed) = (new List<int>(), new List<int>());
        _builder.OnProcessingWorkAdded.Subscribe(added.Add);
        _builder.OnProcessingWorkCompleted.Subscribe(completed.Add);
        _builder.OnTileAdded.Subscribe(built.Add);

        _builder.RefreshForExtents(extents);

        Assert.Equal([1], added);
        Assert.Equal([1], completed);
        Assert.Empty(built);
        Assert.Equal(asked, _objectsAsked);
        Assert.Empty(_pulled);
        Assert.Equal(place, tile.Transform.LocalPosition);
    }
}
