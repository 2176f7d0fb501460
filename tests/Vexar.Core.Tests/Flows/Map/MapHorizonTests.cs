namespace Vexar.Core.Tests;

/// <summary>Each reach of the map has an authored camera driver and a horizon that lies farther off the more it pulls.</summary>
public sealed class MapHorizonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryReachHasItsOwnAuthoredDriverAndAFartherHorizonThanTheLast()
    {
        _ = new UiStage(_host);
        var horizon = new MapHorizon();
        _host.Step();
        var reaches = new[] { MapTilePullRadius.Small, MapTilePullRadius.Normal, MapTilePullRadius.Large }
            .Select(horizon.For)
            .ToList();
        Assert.All(reaches, reach => Assert.NotNull(reach.Driver));
        Assert.Equal(3, reaches.Select(reach => reach.Driver).Distinct().Count());
        Assert.Equal(reaches.OrderBy(reach => reach.Depth), reaches);
    }
}
