namespace Vexar.Core.Tests;

public sealed class RawTileFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATileThatGoesGivesItsPictureBlankToTheNext()
    {
        var factory = new RawDozurTileFactory(TileSamples.Params);
        var first = factory.Get(TileSamples.Home);
        var picture = first.StructureImage!;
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
}
