namespace Vexar.Core.Tests;

/// <summary>The pins that the builder makes, on a map of one built tile, with room for two pins.</summary>
public sealed class MapPinBuilderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SubEvent<PinModelWithLocalMeta> _started = new();
    private readonly List<string> _made = [];
    private readonly List<string> _removed = [];
    private readonly HashSet<PinInstanceId> _onMap = [];
    private readonly List<PinModelWithLocalMeta> _known = [];
    private Option<PinModelWithLocalMeta> _highest;
    private Option<PinModelWithLocalMeta> _lowest;
    private readonly MapPinBuilder _builder;
    private bool _isWorldActive = true;

    public MapPinBuilderTests()
    {
        var atlas = new DozurTileAtlas(
            Stub.Of<IPools>(("GetForScene", (Func<object?>)(() => AssetPoolResult<DozurTile>.Invalid)))
        );
        SystemSet.Start(
            Stub.Of<IConfig>(
                (
                    "Bind",
                    (object _, Action<int> onChange) =>
                    {
                        onChange(2);
                        return CancelToken.Empty;
                    }
                )
            ),
            Stub.Of<IPinDataRegistry>(
                ("OnPinStarted", _started),
                ("OnPinEnded", new SubEvent<PinEndParams>()),
                ("OnPinsRefreshed", new SubEvent()),
                ("KnownPins", (Func<IEnumerable<PinModelWithLocalMeta>>)(() => _known)),
                ("KnownPinsCount", (Func<int>)(() => _known.Count)),
                ("GetPinState", PinDataState.KnownAndAlive),
                ("HighestScoreUninstantiated", (Func<Option<PinModelWithLocalMeta>>)(() => _highest)),
                ("LowestScoreInstantiated", (Func<Option<PinModelWithLocalMeta>>)(() => _lowest)),
                ("ClearScoreRelevanceStats", () => (_highest, _lowest) = (default, default))
            ),
            Stub.Of<IPinChassisRegistry>(
                ("Contains", (Func<PinInstanceId, bool>)_onMap.Contains),
                ("Count", (Func<int>)(() => _onMap.Count)),
                (
                    "Register",
                    (AssetPoolResult<PinChassis> _, PinModelWithLocalMeta pin) =>
                    {
                        _onMap.Add(pin.InstanceId);
                        _made.Add(pin.InstanceId.StrVal);
                    }
                ),
                (
                    "Remove",
                    (PinInstanceId id) =>
                    {
                        _onMap.Remove(id);
                        _removed.Add(id.StrVal);
                    }
                )
            ),
            Stub.Of<IDozurTileProvider>(("Controllers", atlas)),
            Stub.Of<IPinFactory>(("GetPin", (Func<object?>)(() => AssetPoolResult<PinChassis>.Invalid))),
            Stub.Of<IMapWorld>(
                ("IsActive", (Func<bool>)(() => _isWorldActive)),
                ("ContentParent", (Func<Transform?>)(() => null))
            ),
            Stub.Of<IDeviceLocation>(),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow)))
        );
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        map._extents = root.Add<MapExtentsSolver>();
        map._extents.CurrentExtent.BuildTiles.Add(TileSamples.Home);
        var raw = TileSamples.Raw(TileSamples.Home);
        atlas.TrySet(map, TileSamples.Params, TileSamples.Home, raw, new(raw.T, raw.MeshAxisSize, raw.RawRasterSize));
        _builder = new SceneObject("pins").Add<MapPinBuilder>();
        _builder._master = map;
        _builder.Initialize();
    }

    public void Dispose() => _host.Dispose();

    // Pins come one a tick, the most relevant first and equals in the order they came, until the map holds its two;
    // a score below 0 is never admitted, nor a pin whose tile is not built, and one whose tile has no object yet is
    // passed over when its turn comes. A pin that waits with a higher score than the weakest on the map takes its place.
    [Fact]
    public void Pins_come_one_a_tick_by_score_up_to_the_limit_and_a_stronger_one_takes_the_weakest_ones_place()
    {
        var elsewhere = new MapTileId(17, 5, 5);
        _started.Invoke(Pin("three", 3));
        _started.Invoke(Pin("five", 5));
        _started.Invoke(Pin("below", -0.5f));
        _started.Invoke(Pin("far", 9, elsewhere));
        _started.Invoke(Pin("untiled", 8, elsewhere, placed: true));
        _started.Invoke(Pin("also_five", 5));
        _started.Invoke(Pin("nothing", 0));

        // The untiled one, the strongest admitted, has the first turn and is passed over; the pin of score 0 waits with
        // the pin of 3.
        _host.Step();
        Assert.Equal(5, _builder.PendingPinsForEvalCount);
        TakeTurn();
        Assert.Empty(_made);
        TakeTurn();
        Assert.Equal(["five"], _made);
        TakeTurn();
        Assert.Equal(["five", "also_five"], _made);
        _host.StepFor(0.5f);
        Assert.Equal(["five", "also_five"], _made);
        Assert.Equal(2, _builder.PendingSortedPinsCount);

        (_highest, _lowest) = (Pin("three", 5).Some(), Pin("also_five", 5).Some());
        _host.StepFor(0.1f);
        // Equal scores never swap.
        Assert.Empty(_removed);

        (_highest, _lowest) = (Pin("three", 7).Some(), Pin("also_five", 5).Some());
        _host.StepFor(0.1f);
        Assert.Equal(["also_five"], _removed);
        Assert.Equal(["five", "also_five", "three"], _made);
        Assert.True(_highest.IsNone && _lowest.IsNone);
    }

    // The map stays full while the known pins are offered again every few seconds: each waiting pin keeps one place,
    // taken anew at its current score, so the wait does not grow with the time spent at the limit.
    [Fact]
    public void Pins_offered_again_while_the_map_is_full_wait_once_each_at_their_current_score()
    {
        _known.AddRange([Pin("five", 5), Pin("four", 4), Pin("two", 2), Pin("one", 1)]);
        foreach (var pin in _known)
            _started.Invoke(pin);
        TakeTurn();
        TakeTurn();
        Assert.Equal(["five", "four"], _made);

        _known[3].RelevanceScore = 3;
        _host.StepFor(21);
        Assert.Equal(2, _builder.PendingSortedPinsCount);

        _onMap.Remove(_known[0].InstanceId);
        TakeTurn();
        _onMap.Remove(_known[1].InstanceId);
        TakeTurn();
        Assert.Equal(["five", "four", "one", "two"], _made);
        Assert.Equal(0, _builder.PendingSortedPinsCount);
    }

    // Once the map has let it go, the builder is deaf to the registry and makes, swaps and admits nothing, also when its
    // turn or its re-evaluation comes round; it is a pin builder and a baked component, and nothing besides.
    [Fact]
    public void A_disposed_builder_leaves_the_map_alone()
    {
        _started.Invoke(Pin("five", 5));
        _builder.Dispose();
        Assert.Equal((0, 0), (_builder.PendingPinsForEvalCount, _builder.PendingSortedPinsCount));

        _started.Invoke(Pin("three", 3));
        (_highest, _lowest) = (Pin("three", 7).Some(), Pin("five", 5).Some());
        _host.StepFor(6);

        Assert.Equal((0, 0), (_builder.PendingPinsForEvalCount, _builder.PendingSortedPinsCount));
        Assert.Empty(_made);
        Assert.Empty(_removed);
        Assert.Equal(
            [typeof(IBaked), typeof(IMapPinBuilder)],
            typeof(MapPinBuilder).GetInterfaces().Except(typeof(Behaviour).GetInterfaces()).OrderBy(face => face.Name)
        );
    }

    // While the map world is away, each turn still takes its pin from those waiting, and makes nothing of it.
    [Fact]
    public void Turns_while_the_map_world_is_away_make_nothing_and_use_up_their_pins()
    {
        _isWorldActive = false;
        _started.Invoke(Pin("five", 5));
        _started.Invoke(Pin("three", 3));

        TakeTurn();
        TakeTurn();
        Assert.Equal(0, _builder.PendingSortedPinsCount);
        _isWorldActive = true;
        _host.StepFor(0.5f);

        Assert.Empty(_made);
    }

    // Steps until the builder has taken one pin from those waiting.
    private void TakeTurn()
    {
        var waiting = _builder.PendingPinsForEvalCount > 0 ? int.MaxValue : _builder.PendingSortedPinsCount;
        _host.StepUntil(
            () => _builder.PendingPinsForEvalCount == 0 && _builder.PendingSortedPinsCount < waiting,
            1,
            "a turn of the builder"
        );
    }

    // A pin is admitted by its home tile being built, or by a place of its own.
    private static PinModelWithLocalMeta Pin(string id, float score, MapTileId? tile = null, bool placed = false) =>
        new(
            default,
            new PinModel
            {
                InstanceId = id,
                PlayableId = "p",
                HasLifeTime = false,
                // The creature's body comes with the pin's object, not ahead of it.
                Rules = [new PawnProp { PrefabId = new("body_imp") }],
            },
            tile ?? TileSamples.Home,
            17,
            score,
            placed ? new(Vector3.Zero) : default,
            default
        );
}
