namespace Vexar.Core.Tests;

public sealed class MapPinBuilderTests : IDisposable
{
    private static readonly AssetId<PawnAnatomyController> Imp = new("body_imp");
    private static readonly AssetId<PawnAnatomyController> Moth = new("body_moth");

    private readonly HeadlessHost _host = new();
    private readonly SubEvent<PinModelWithLocalMeta> _started = new();
    private readonly List<(AssetId<PawnAnatomyController> Body, int Count, long Frame)> _stocked = [];

    public MapPinBuilderTests()
    {
        SystemSet.Start(
            MinimalConfigSystem.Default,
            Stub.Of<IPinDataRegistry>(
                ("OnPinStarted", _started),
                ("OnPinEnded", new SubEvent<PinEndParams>()),
                ("OnPinsRefreshed", new SubEvent()),
                ("GetPinState", PinDataState.KnownAndAlive),
                ("HighestScoreUninstantiated", default(Option<PinModelWithLocalMeta>)),
                ("LowestScoreInstantiated", default(Option<PinModelWithLocalMeta>))
            ),
            Stub.Of<IPinChassisRegistry>(("Contains", false), ("Count", 0)),
            Stub.Of<IPoolStock>(
                (
                    "Stock",
                    (PoolSpace space, object body, int count) =>
                    {
                        Assert.Equal(PoolSpace.ActiveScene, space);
                        _stocked.Add(((AssetId<PawnAnatomyController>)body, count, FrameTime.Frame));
                    }
                )
            ),
            Stub.Of<IDozurTileProvider>(),
            Stub.Of<IPinFactory>(),
            Stub.Of<IMapWorld>(),
            Stub.Of<IDeviceLocation>(),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow)))
        );
        var map = new SceneObject("map").Transform.Inactive().SceneObject.Add<MapMasterController>();
        var builder = new SceneObject("pins").Add<MapPinBuilder>();
        builder._master = map;
        builder.Initialize();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_bodies_of_the_creatures_on_waiting_pins_are_stocked_ahead_once_each_and_one_a_frame()
    {
        // No pin is made here: the map's limit is its configured one, and nothing below hands out a scene object.
        _started.Invoke(Pin("a", new PawnProp { PrefabId = Imp }, new PawnProp { PrefabId = Moth }));
        _started.Invoke(Pin("b", new PawnProp { PrefabId = Imp }, new EnvProp()));
        _started.Invoke(Pin("c", new PawnProp()));
        _host.Step(20);

        Assert.Equal([(Imp, 1), (Moth, 1)], _stocked.Select(stock => (stock.Body, stock.Count)));
        Assert.NotEqual(_stocked[0].Frame, _stocked[1].Frame);
    }

    private static PinModelWithLocalMeta Pin(string id, params PinRuleModel[] rules) =>
        new(
            default,
            new PinModel
            {
                InstanceId = id,
                PlayableId = "p",
                HasLifeTime = false,
                Rules = rules,
            },
            default,
            16,
            1,
            new(Vector3.Zero),
            default
        );
}
