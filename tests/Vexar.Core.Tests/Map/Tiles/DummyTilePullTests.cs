/*
 * Checks the tile service that makes flat tiles itself: a pull must store its tile, raise the
 * success event and be finished by the time the call returns, so no waiting or host step is
 * needed.
 */
namespace Vexar.Core.Tests;

public sealed class DummyTilePullTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheStandInServiceGivesFlatEmptyLandBeforeItReturns()
    {
        var textures = new AppTextureRepo
        {
            ClearPixel = new AppTexture(default, new PixelTexture(1, 1)),
            BlackPixel = new AppTexture(default, new PixelTexture(1, 1)),
        };
        var (dummy, tiles) = (new DummyTilePullService(), new DozurTileProvider());
        SystemSet.Start(dummy, Stub.Of<IAppResourceRepo>(("Textures", textures)), tiles);
        var mapParams = TileSamples.Params;
        dummy.RefreshForParams(mapParams with { TileMeshSize = mapParams.Pull.RawRasterSize });
        RawDozurTile? succeeded = null;
        // The subscription has to come before the pull, since the event is raised inside PullRaw
        // and would otherwise be missed, leaving the captured tile null.
        dummy.OnTilePullSuccess.Subscribe(raw => succeeded = raw);

        dummy.PullRaw(TileSamples.Home, true);
        Assert.Same(tiles.Raw.Tiles[TileSamples.Home], succeeded);
        Assert.All(succeeded!.Elevation.Data, height => Assert.Equal(0, height));
        Assert.Empty(succeeded.VectorFeatures);
        Assert.True(succeeded.IsFinished);
        Assert.False(dummy.IsPulling(TileSamples.Home));
        Assert.Empty(_host.Errors);
    }
}
