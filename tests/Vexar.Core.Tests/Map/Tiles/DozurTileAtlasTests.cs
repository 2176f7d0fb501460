/*
 * Checks where the tile atlas places a tile relative to the map's centre, and when it reports a
 * removal that finds nothing. Neither test needs a live tile, so the pools are an empty stub.
 */
namespace Vexar.Core.Tests;

public sealed class DozurTileAtlasTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 17f, 0)]
    [InlineData(1, 17f, 30)]
    [InlineData(1, 18f, 15)]
    public void ATileLiesEastOfTheCentreByItsWidthHalvedForEachZoomInwards(int east, float zoom, float x)
    {
        var home = new MapTileTransform(TileSamples.Home, 17, 30);
        var tile = new MapTileTransform(TileSamples.Home with { X = TileSamples.Home.X + east }, 17, 30);
        var space = Stub.Of<IMapSpaceSolver>(
            ("InitialZoom", 17),
            ("AbsoluteZoom", zoom),
            ("WorldRelativeScale", (float)(30 / home.Rect.Size.X)),
            ("CenterMercator", home.Rect.Center)
        );

        var place = new DozurTileAtlas(Stub.Of<IPools>()).GetPosition(Stub.Of<IMapMaster>(("Space", space)), tile);

        Assert.Equal(x, place.X, 3);
        Assert.Equal((0f, 0f), (place.Y, place.Z));
    }

    [Fact]
    public void RemovingATileThatIsNotThereIsToldOnlyWhenItWasExpected()
    {
        var atlas = new DozurTileAtlas(Stub.Of<IPools>());

        atlas.Remove(TileSamples.Home);
        atlas.Remove(TileSamples.Home, false);

        // Two removals leave a single error: the second passes false, so its miss stays silent.
        Assert.Equal(
            [$"DozurTileAtlas failed to remove tile @ {TileSamples.Home}, could not find"],
            _host.Errors.Select(entry => entry.Message)
        );
        Assert.Empty(atlas.ForNeighbours(TileSamples.Home));
    }
}
