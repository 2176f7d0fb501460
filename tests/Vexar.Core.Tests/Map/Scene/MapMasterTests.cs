/*
 * Checks how MapSceneFactorySystem loads the map scene and finds the map among its roots, and the
 * two static rules of MapMasterController for clamping a centre and for judging distance from the
 * origin. The loading tests go through Load, which registers a scene with the named roots, loads
 * it and returns the single answer, a result or an exception. The distance counts both axes
 * together: (1500, -2000) lies exactly 2500 away and is still near enough.
 */
namespace Vexar.Core.Tests;

public sealed class MapMasterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Option<IRefPoolRepo>> _pools = [];

    /// <summary>
    /// The stubs are started before any scene is loaded; only the pool stub records anything, so
    /// _pools shows which pools were made active and how often.
    /// </summary>
    public MapMasterTests() =>
        SystemSet.Start(
            Stub.Of<IPoolsCanSetActiveScene>(("SetActiveScenePool", (Option<IRefPoolRepo> pool) => _pools.Add(pool))),
            Stub.Of<IDeviceLocation>(),
            Stub.Of<IMapWorld>(),
            Stub.Of<IWeather>(),
            Stub.Of<IPinChassisRegistry>(),
            Stub.Of<IFxFactory>(),
            Stub.Of<IAudio>()
        );

    public void Dispose() => _host.Dispose();

    private object? Load(params string[] roots)
    {
        Scenes.Register(
            MapSceneFactorySystem.MapSceneName,
            () =>
            {
                foreach (var name in roots)
                {
                    var root = new SceneObject(name);
                    // The name decides the content: a root whose name starts with "map" gets a
                    // controller with a pool on a child object, the others stay bare.
                    if (name.StartsWith("map"))
                        root.Add<MapMasterController>()._refPoolHost = new SceneObject(
                            "pool",
                            root.Transform
                        ).Add<RefPoolHost>();
                }
            }
        );
        var answers = new List<object?>();
        var factory = new MapSceneFactorySystem();
        factory.SystemInit();
        // Success and failure go into the same list, and the host is stepped because the answer
        // may come later than the call. Assert.Single then demands exactly one answer.
        factory.LoadMapScene(new FailableRequest<MapSceneFactoryResult>(loaded => answers.Add(loaded), answers.Add));
        _host.Step(5);
        return Assert.Single(answers);
    }

    // Of the scene's roots, the last that carries the map's root is the map, and its pool becomes the scene's.
    [Fact]
    public void TheLastRootCarryingTheMapIsTheMapAndItsPoolTheScenes()
    {
        var result = Assert.IsType<MapSceneFactoryResult>(Load("map first", "sun", "map last", "sky"));

        Assert.Equal("map last", result.Map.SceneObject.Name);
        Assert.Equal(MapSceneFactorySystem.MapSceneIndex, result.SceneIndex);
        Assert.Same(Scenes.Active, result.Scene);
        // Two roots carry a map and a pool, yet only the pool of the chosen one may be made
        // active.
        Assert.Same(result.Map.Pool, Assert.Single(_pools).Val);
    }

    [Fact]
    public void AMapSceneWithoutTheMapsRootIsAFailureNamedForIt()
    {
        var failure = Assert.IsType<FailedToFindObjectVexarException>(Load("sun", "sky"));

        Assert.Equal(
            ("mapMaster", "MapMasterController", MapSceneFactorySystem.MapSceneName),
            (failure.ExpectedObjectName, failure.ExpectedObjectType, failure.ExpectedObjectLocation)
        );
        // A failed load must leave the active pool as it was.
        Assert.Empty(_pools);
    }

    // Latitudes stay within the projection's square and longitudes within a turn; a coordinate that is no number is
    // taken as 0.
    [Theory]
    [InlineData(89.0, 190.0, 85.0511, 180.0)]
    [InlineData(-89.0, -190.0, -85.0511, -180.0)]
    [InlineData(85.0511, -180.0, 85.0511, -180.0)]
    [InlineData(51.5, -0.12, 51.5, -0.12)]
    [InlineData(double.NaN, double.NaN, 0.0, 0.0)]
    public void TheCentreIsClampedToWhereTheMapCanBe(double lat, double lon, double clampedLat, double clampedLon) =>
        Assert.Equal(new DoubleVector2(clampedLat, clampedLon), MapMasterController.Clamped(lat, lon));

    // A centre tile exactly at the limit is still built here; only beyond it is the map rebuilt around the player.
    [Theory]
    [InlineData(2500f, 0f, false)]
    [InlineData(1500f, -2000f, false)]
    [InlineData(2500.01f, 0f, true)]
    [InlineData(1500f, 2000.01f, true)]
    public void OnlyAPlaceBeyond2500UnitsIsTooFarFromTheOrigin(float x, float z, bool isTooFar) =>
        Assert.Equal(isTooFar, MapMasterController.IsTooFarFromOrigin(new(x, 0, z)));
}
