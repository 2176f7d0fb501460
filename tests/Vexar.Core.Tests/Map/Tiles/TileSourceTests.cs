namespace Vexar.Core.Tests;

// What the collector's heap holds is counted for the whole process, so these run while no other test allocates.
[Collection(nameof(TileSourceTests))]
public sealed class TileSourceTests : IDisposable
{
    private static readonly CanonicalMapTileId Tile = TileSamples.Home.Canonical;

    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public TileSourceTests() => BuildSettings.Current = _settings.WithLocalServer(_server.Address);

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        BuildSettings.Current = _settings;
    }

    [Fact]
    public void TheLatestFilesAreRememberedAndTheOldestGoesToMakeRoom()
    {
        var source = new TileSource { MemoryCacheSize = 2 };
        foreach (var (layer, length) in new[] { ("a", 3), ("b", 5), ("c", 7) })
            Serve(layer, [.. Enumerable.Range(1, length).Select(i => (byte)i)]);

        Assert.Equal([1, 2, 3], Read(source, "a"));
        Assert.Equal([1, 2, 3], Read(source, "a"));
        Assert.Single(_server.Calls);
        Read(source, "b");
        Read(source, "c");
        Assert.Equal(5 + 7, source.CachedBytes);

        // The oldest went to make room, and is asked for again.
        Assert.Equal([1, 2, 3], Read(source, "a"));
        Assert.Equal(4, _server.Calls.Length);
        Assert.Equal(7 + 3, source.CachedBytes);
        Read(source, "c");
        Assert.Equal(4, _server.Calls.Length);

        source.ClearCache();
        Assert.Equal(0, source.CachedBytes);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Read(source, "c"));
        Assert.Equal(5, _server.Calls.Length);
    }

    // Files remembered in the collector's heap grew old there, and each one forgotten stayed until a full collection.
    [Fact]
    public void ARememberedFileHoldsNothingInTheCollectorsHeap()
    {
        const int length = 4 << 20;
        var (source, forgetting) = (new TileSource(), new TileSource { MemoryCacheSize = 0 });
        Serve("large", new byte[length]);
        Serve("small", [1]);
        // The first download also sets up the server and the client, and their buffers; the small file after each
        // takes the place of the large one wherever they keep the last.
        Read(forgetting, "large");

        var forgotten = HeldAfter(() => Read(forgetting, "large"));
        var remembered = HeldAfter(() => Read(source, "large"));

        Assert.Equal(length + 0L, source.CachedBytes);
        Assert.InRange(remembered - forgotten, long.MinValue, length / 4);
        Assert.Equal(length, Read(source, "large").Length);
        Assert.Equal(5, _server.Calls.Length);

        long HeldAfter(Action reading)
        {
            var before = GC.GetTotalMemory(forceFullCollection: true);
            reading();
            Read(forgetting, "small");
            return GC.GetTotalMemory(forceFullCollection: true) - before;
        }
    }

    private void Serve(string layer, byte[] file) =>
        _server.On(
            $"tiles/{layer}/{Tile}.png",
            context =>
            {
                context.Response.ContentLength = file.Length;
                return context.Response.Body.WriteAsync(file).AsTask();
            }
        );

    private byte[] Read(TileSource source, string layer)
    {
        byte[] read = [];
        _host.Await(source.Load(layer, Tile, "png", file => read = file, CancellationToken.None));
        return read;
    }
}

[CollectionDefinition(nameof(TileSourceTests), DisableParallelization = true)]
public sealed class TileSourceTestsAlone;
