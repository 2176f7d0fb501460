namespace Vexar.Core.Tests;

/// <summary>A burst of loot comes out as a stream: one flight at a time, each more than 0.32 s after the last.</summary>
public sealed class LootStreamTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LootsplosionFactory _factory = new();

    public LootStreamTests()
    {
        SystemSet.Start(ContentFolder.Shipped.LoadRepo(), Stub.Of<IUiCamRig>(), _factory);
    }

    public void Dispose() => _host.Dispose();

    // A flight whose level has closed flies nowhere, but its start is still told: its item has no material.
    private static EncounterLootRequest Drop(Option<Id<InventoryItem>> item = default)
    {
        var gone = Stub.Of<ITref>(("IsValid", false));
        return new(
            new(gone, gone, 1, 0, false),
            Timing.DefaultLootYankTiming,
            new("item_sword"),
            ScalingSpace.World,
            FxSpace.World,
            0,
            item,
            ItemFrame.Default,
            playDefaultAudioAndFx: false,
            quantity: 1,
            scale: 1
        );
    }

    private int Started => _host.Logged.Count(entry => entry.Message.Contains("could not resolve material"));

    [Fact]
    public void TenDropsAtOnceStartEveryTenthFrameAndAClearDropsTheRest()
    {
        _factory.RequestDrops(Enumerable.Range(0, 10).Select(_ => Drop()));
        var startedAt = new List<int>();
        for (var frame = 1; frame <= 45; frame++)
        {
            var before = Started;
            _factory.Update(1 / 30f);
            if (Started > before)
                startedAt.Add(frame);
        }
        Assert.Equal([10, 20, 30, 40], startedAt);

        _factory.Clear();
        for (var frame = 0; frame < 60; frame++)
            _factory.Update(1 / 30f);
        Assert.Equal(4, Started);

        // After a quiet while the next drop starts on the first frame after it comes.
        _factory.RequestDrop(Drop());
        _factory.Update(1 / 30f);
        Assert.Equal(5, Started);
    }

    // A flight of an item that the content knows takes the item's own material without a word; one without an item,
    // or of an item the content lacks, says so and takes the default.
    [Theory]
    [InlineData("apprentice_wand", false)]
    [InlineData("no_such_wand", true)]
    [InlineData(null, true)]
    public void AFlightSaysSoOnlyWhenItsItemHasNoMaterial(string? item, bool told)
    {
        _factory.RequestDrop(
            Drop(item is null ? default : Id<InventoryItem>.CastFrom(ContentShorthand.IdOf<Equipment>(item)).Some())
        );
        for (var frame = 0; frame < 11; frame++)
            _factory.Update(1 / 30f);

        Assert.Equal(told ? 1 : 0, Started);
    }
}
