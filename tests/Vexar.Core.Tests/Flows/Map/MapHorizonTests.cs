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

    // The horizon hangs below the camera's rig, ten units lower and twenty-five larger for each tile the map pulls.
    [Fact]
    public void TheHorizonHangsBelowTheRigFartherAndLargerTheMoreTheMapPulls()
    {
        var given = new List<AssetPoolResult<EnvHorizonRig>>();
        var stage = new UiStage(
            _host,
            Stub.Of<IHorizonWorldCanSet>(
                (nameof(IHorizonWorldCanSet.SetHorizon), (AssetPoolResult<EnvHorizonRig> horizon) => given.Add(horizon))
            )
        );
        var rig = stage.Presentation.Assets.Resources.Prefabs.MapCamRig.Val!.Instantiate(
            stage.Presentation.Assets.World
        );
        rig.Transform.Position = new(10, 5, 20);
        var horizon = new MapHorizon();
        _host.Step();

        horizon.Set(rig, pullSize: 3);
        _host.Step();

        var hung = Assert.Single(given).Fab.Val;
        Assert.Equal(new Vector3(150), hung.Transform.LocalScale);
        Assert.Equal(new Vector3(10, -25, 20), hung.Transform.Position);
    }
}
