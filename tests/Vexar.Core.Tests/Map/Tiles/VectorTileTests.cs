/*
 * Checks how VectorTile reads Mapbox vector tiles: sound ones whole, plain or gzipped, and damaged
 * or lying ones refused with InvalidDataException. Tests build their bytes with
 * TileSamples.Polygon or with File, which wraps raw geometry commands in a feature and hands it to
 * TileWith for a layer and serialization. Read then feeds the bytes to a fresh VectorTile and
 * returns its features, so no state passes between tests.
 */
using System.Diagnostics;
using System.IO.Compression;
using NetTopologySuite.IO.VectorTiles.Mapbox;

namespace Vexar.Core.Tests;

public sealed class VectorTileTests
{
    /// <summary>
    /// A geometry command keeps its id in the low 3 bits and its repeat count in the upper 29,
    /// hence the `id | count &lt;&lt; 3` below. The shift binds tighter than the `|`.
    /// </summary>
    private const uint MoveTo = 1,
        LineTo = 2;

    // The most that one command may count.
    private const uint Most = (1u << 29) - 1;

    [Fact]
    public void A_tile_is_read_the_same_whether_it_comes_packed_or_not()
    {
        var file = TileSamples.Polygon("water", "Mill Pond", [0, 0, 4096, 0, 4096, 2048, 0, 2048]);

        var plain = Read(file);
        var packed = Read(Gzip(file));

        var pond = Assert.Single(packed);
        Assert.Equal(("water", "Mill Pond"), (pond.LayerName, pond.Properties["name"]));
        // Positions come out as fractions of the tile with Y turned upward: pixel (0, 0) becomes
        // (0, 1) and (4096, 2048) becomes (1, 0.5). Sorting makes the check independent of where
        // the ring starts and which way it runs.
        Assert.Equal(
            [new(0, 1), new(0, 0.5f), new(1, 1), new(1, 0.5f)],
            Assert.Single(pond.Parts).OrderBy(p => (p.X, -p.Y))
        );
        Assert.Equal(plain.Select(Describe), packed.Select(Describe));
    }

    [Fact]
    public void A_valid_tile_of_many_points_under_one_move_is_read_whole()
    {
        const int count = 300_000;
        // One MoveTo carries the whole count: 1 | 300000 << 3 is 2400001. The steps are relative,
        // so after the first point at (1, 1) X swings between 0 and 1 and stays inside the tile
        // however many points follow.
        var commands = new List<uint> { MoveTo | count << 3, Zigzag(1), Zigzag(1) };
        for (var i = 1; i < count; i++)
            commands.AddRange([Zigzag(i % 2 == 0 ? 1 : -1), 0]);

        var trees = Assert.Single(Read(File(Tile.GeomType.Point, [.. commands])));
        Assert.Equal(count, Assert.Single(trees.Parts).Length);
    }

    /// <summary>
    /// Each row gives a label, a geometry type and commands whose claim does not match their
    /// parameters or type. The unclosed ring, for instance, moves to (0, 0), steps by (4, 0) and
    /// (0, 4), and then has no closing command.
    /// </summary>
    public static TheoryData<string, Tile.GeomType, uint[]> Lies =>
        new()
        {
            { "points that are not there", Tile.GeomType.Point, [MoveTo | Most << 3, 2, 2] },
            {
                "a line of steps that are not there",
                Tile.GeomType.LineString,
                [MoveTo | 1 << 3, 0, 0, LineTo | Most << 3, 2, 2]
            },
            {
                "a ring of steps that are not there",
                Tile.GeomType.Polygon,
                [MoveTo | 1 << 3, 0, 0, LineTo | Most << 3, 2, 2, 4, 4]
            },
            {
                "a ring that does not close",
                Tile.GeomType.Polygon,
                [MoveTo | 1 << 3, 0, 0, LineTo | 2 << 3, 8, 0, 0, 8]
            },
            { "a line that starts with a step", Tile.GeomType.LineString, [LineTo | 1 << 3, 2, 2] },
            { "a move of many places for a line", Tile.GeomType.LineString, [MoveTo | 2 << 3, 2, 2, 4, 4] },
            { "a point cut short", Tile.GeomType.Point, [MoveTo | 1 << 3, 2] },
        };

    [Theory]
    [MemberData(nameof(Lies))]
    public void A_geometry_that_claims_what_the_tile_does_not_hold_is_refused_before_anything_is_made_of_it(
        string lie,
        Tile.GeomType type,
        uint[] commands
    )
    {
        // The file is built before the clock and the allocation count start, so that building it
        // is not charged to the reader.
        var file = File(type, commands);
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Read(file));
        // Less than 1 MiB may be allocated on this thread. A buffer sized from the claimed count
        // of 536870911 would break that even at one byte a point. The label is the failure
        // message, which tells the rows apart.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, lie);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), lie);
    }

    [Fact]
    public void A_file_that_is_damaged_or_unpacks_to_too_much_is_refused()
    {
        var good = TileSamples.Polygon("water", "Mill Pond", [0, 0, 4096, 0, 4096, 2048, 0, 2048]);
        // The last entry unpacks to one byte more than MaxBytes although its packed form is small,
        // so the limit has to hold for the unpacked size.
        byte[][] damaged =
        [
            good[..^3],
            // A layer that claims far more bytes than follow.
            [0x1A, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x0A, 0x01],
            // A feature's tags that name a key the layer does not have.
            TileWith(
                new()
                {
                    Type = Tile.GeomType.Point,
                    Tags = { 5, 0 },
                    Geometry = { MoveTo | 1 << 3, 2, 2 },
                }
            ),
            Gzip(new byte[VectorTileFile.MaxBytes + 1]),
        ];
        foreach (var file in damaged)
            Assert.Throws<InvalidDataException>(() => Read(file));
    }

    private static IReadOnlyList<VectorTileFeature> Read(byte[] file)
    {
        var tile = new VectorTile();
        tile.Read(file);
        return tile.Features;
    }

    private static string Describe(VectorTileFeature feature) =>
        $"{feature.LayerName} {string.Join(";", feature.Parts.Select(part => string.Join(" ", part)))}";

    /// <summary>
    /// Folds the sign into the lowest bit, so small steps either way stay small numbers: 1 gives 2
    /// ^ 0 = 2, and -1 gives -2 ^ -1 = 1.
    /// </summary>
    private static uint Zigzag(int step) => (uint)(step << 1 ^ step >> 31);

    /// <summary>
    /// The tags 0, 0 point at the single key and value that TileWith puts in the layer, so a
    /// refusal comes from the geometry and not from the tags.
    /// </summary>
    private static byte[] File(Tile.GeomType type, uint[] commands)
    {
        var feature = new Tile.Feature { Type = type, Tags = { 0, 0 } };
        feature.Geometry.AddRange(commands);
        return TileWith(feature);
    }

    private static byte[] TileWith(Tile.Feature feature)
    {
        var layer = new Tile.Layer
        {
            Version = 2,
            Name = "trees",
            Extent = 4096,
            Keys = { "kind" },
            Values = { new() { StringValue = "oak" } },
            Features = { feature },
        };
        using var file = new MemoryStream();
        ProtoBuf.Serializer.Serialize(file, new Tile { Layers = { layer } });
        return file.ToArray();
    }

    private static byte[] Gzip(byte[] file)
    {
        using var packed = new MemoryStream();
        // The zip stream must be disposed before the bytes are taken, because it writes its last
        // block and footer then. ToArray still works on the memory stream that this closes.
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
            zip.Write(file);
        return packed.ToArray();
    }
}
