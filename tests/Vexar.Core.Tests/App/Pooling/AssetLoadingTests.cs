namespace Vexar.Core.Tests;

public sealed class AssetLoadingTests : PoolTestBase
{
    private static readonly AssetId<Sprite> Star = new("test_star");
    private static readonly AssetId<Sprite> Missing = new("test_missing");
    private readonly Sprite _fallback = new(PixelTexture.White);

    public AssetLoadingTests() => GameAssets.Register().Sprite("test_star", () => new Sprite(PixelTexture.White));

    private IAssetLoaderLibrary<Sprite> Sprites => Stage.AssetRepo.Sprites;

    [Fact]
    public void AReferenceShowsItsFallbackUntilItLoadsAndOwnsOnlyItsOwnHandle()
    {
        var open = AssetHandle.OpenCount;
        var (kept, dropped) = (Sprites.ByRef.Get(Star, _fallback), Sprites.ByRef.Get(Star));
        List<string> seen = [];
        kept.RegisterValidChange(sprite => seen.Add(sprite.Name));
        dropped.RegisterValidChange(_ => seen.Add("dropped"));
        Assert.Same(_fallback, kept.Asset);

        dropped.Some().Consume();
        Host.Step();

        Assert.Equal(["test_star"], seen);
        Assert.Equal(open + 1, AssetHandle.OpenCount);
        Assert.Same(EmptyAssetRef.Sprite, Sprites.ByRef.Get(Missing, _fallback));
        Assert.Equal(Star.Some(), Sprites.Exists.TryGetValid(default, Missing, Star));
    }

    [Fact]
    public void ATicketTellsAnImmediateAnswerFromALaterOne()
    {
        List<AssetLoadKey> answers = [];
        AssetLoadKey Ask(AssetId<Sprite> id, Sprite? fallback = null) =>
            Sprites.ByCallback.Get(new(id) { Fallback = fallback, OnGet = (key, _) => answers.Add(key) });

        var (later, failed, stoodIn) = (Ask(Star), Ask(Missing), Ask(Missing, _fallback));
        Host.Step();

        Assert.Equal([new(1, true, true), new(2, false, true), new(0, false, false)], answers);
        Assert.Equal([failed, stoodIn, later], answers);
    }

    [Fact]
    public void ASetSkipsInvalidIdentifiersAndEmptiesWhenDisposed()
    {
        var set = Stage.AssetRepo.Get([MissingAssetId.Sprite, Star]);
        var loaded = 0;
        set.RegisterOnLoad(sprites => loaded += sprites.Count());
        Assert.False(set.HasRandomValOut(out _));

        Host.Step();
        Assert.Equal((1, "test_star"), (loaded, set.ValRandom.Name));

        set.Dispose();
        Assert.False(set.HasVal);
    }

    [Fact]
    public void TheFactoryAnswersOnceWithAPlacedCopyOrWithNone()
    {
        List<Option<Token>> answers = [];
        var factory = new AssetFactorySystem();
        foreach (var id in new[] { new("test_missing"), AddBroken(throws: false), AddToken() })
            factory.Get(id, Stage.World, answers.Add);

        Host.Step();

        Assert.Equal([false, false, true], answers.Select(answer => answer.HasVal));
        Assert.Equal(Vector3.Zero, answers[2].Val.Transform.Position);
    }
}
