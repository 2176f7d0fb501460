/*
 * Checks that a map space solver turns latitude and longitude into world positions and back, and
 * how it rounds a zoom. The constructor prepares a fresh solver for each test: the settings and
 * centre go in first, then a world scale of 0.1, and last the map's root is moved to (3, 0, -4),
 * an offset that the positions must carry.
 */
namespace Vexar.Core.Tests;

public sealed class MapSpaceSolverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MapSpaceSolver _space;

    public MapSpaceSolverTests()
    {
        SystemSet.Start(Stub.Of<IDozurTileProvider>());
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var master = root.Add<MapMasterController>();
        _space = root.Add<MapSpaceSolver>();
        _space._master = master;
        var centre = new DoubleVector2(51.5, -0.12);
        _space.InitForSettings(TileSamples.Params, centre, WebMercator.LatLonToMeters(centre));
        _space.SetWorldRelativeScale(0.1f);
        root.Transform.Position = new(3, 0, -4);
    }

    // The pair and coordinate forms are the interface's own.
    private IMapSpaceSolver Space => _space;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_centre_lies_at_the_maps_origin_and_a_metre_east_is_one_scale_further()
    {
        var origin = Space.GeoToWorldPosFlat(_space.CenterLatLon);
        Assert.Equal(new Vector3(3, 0, -4), origin);
        var east = WebMercator.MetersToLatLon(_space.CenterMercator + new DoubleVector2(1, 0));
        // One Mercator metre at scale 0.1 adds 0.1 to the root's X of 3, which gives 3.1.
        Assert.Equal(3.1f, Space.GeoToWorldPosFlat(east).X, 3);

        var back = _space.WorldPosToGeo(_space.GeoToWorldPosFlat(51.501, -0.119));
        Assert.Equal(51.501, back.X, 4);
        Assert.Equal(-0.119, back.Y, 4);
    }

    [Theory]
    [InlineData(16.5f, 16, true)]
    [InlineData(17.5f, 18, false)]
    [InlineData(17f, 17, true)]
    public void Zooms_round_half_to_even_and_count_as_initial_at_or_below_it(float zoom, int rounded, bool isInitial)
    {
        _space.SetAbsoluteZoom(zoom);
        // A zoom of 17.5 rounds to 18, above the initial 17, so it is no longer initial; the
        // difference is taken from the unrounded zoom and stays 0.5.
        Assert.Equal(rounded, _space.IntAbsoluteZoom);
        Assert.Equal(isInitial, _space.IsAtInitialZoom);
        Assert.Equal(zoom - 17, _space.ZoomDifference);
    }
}
