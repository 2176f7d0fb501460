/*
 * Checks that a factory reuses the pictures of disposed tiles instead of destroying them. A tile
 * got from the factory gives its picture back on Dispose, and the next Get takes it up, blanked
 * and renamed. The spares can sit in a stack handed to several factories, which lets pictures
 * outlive one map, up to a fixed limit.
 */
namespace Vexar.Core.Tests;

public sealed class RawTileFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATileThatGoesGivesItsPictureBlankToTheNext()
    {
        var factory = new RawDozurTileFactory(Stub.Of<IAppResourceRepo>(), TileSamples.Params, TextureFormat.Rgba32);
        var first = factory.Get(TileSamples.Home);
        var picture = first.StructureImage!;
        // The picture is painted red first, so that the transparent pixel read later proves it was
        // cleared on reuse.
        Assert.True(picture.TryLoad(TileSamples.Png(_ => Color.Red)));
        first.Dispose();

        var next = factory.Get(TileSamples.Home with { X = TileSamples.Home.X + 1 });
        Assert.Same(picture, next.StructureImage);
        Assert.False(picture.IsDestroyed);
        Assert.Equal(new Color(0, 0, 0, 0), picture.GetPixel(9, 9));
        Assert.Contains($"{TileSamples.Home.X + 1}", picture.Name);

        // A tile made apart from the factory still destroys its own.
        var own = TileSamples.Raw(TileSamples.Home);
        var its = own.StructureImage!;
        own.Dispose();
        Assert.NotSame(its, factory.Get(TileSamples.Home).StructureImage);
    }

    [Fact]
    public void A_map_made_again_takes_up_the_pictures_that_the_last_one_gave_back()
    {
        var spare = new Stack<PixelTexture>();
        var first = new RawDozurTileFactory(
            Stub.Of<IAppResourceRepo>(),
            TileSamples.Params,
            TextureFormat.Rgba32,
            spare
        );
        // Two tiles more than the limit are made, so that the last two pictures find the stack
        // full.
        var tiles = Enumerable
            .Range(0, RawDozurTileFactory.MostSpare + 2)
            .Select(i => first.Get(TileSamples.Home with { X = TileSamples.Home.X + i }))
            .ToArray();
        var pictures = tiles.Select(tile => tile.StructureImage!).ToArray();
        // The map goes, and its tiles go after the next map's factory is made.
        var next = new RawDozurTileFactory(
            Stub.Of<IAppResourceRepo>(),
            TileSamples.Params,
            TextureFormat.Rgba32,
            spare
        );
        // Tiles are disposed of in the order they were made, and a stack lists its newest entry
        // first, hence the reversed comparison below.
        foreach (var tile in tiles)
            tile.Dispose();

        // The first pictures given back are kept for the next map, and those past the spares go.
        Assert.Equal(pictures[..RawDozurTileFactory.MostSpare].Reverse(), spare);
        // The newest spare is taken first: the last one that still fitted, at index MostSpare - 1.
        var again = next.Get(TileSamples.Home with { Y = TileSamples.Home.Y + 1 });
        Assert.Same(pictures[RawDozurTileFactory.MostSpare - 1], again.StructureImage);
    }
}
