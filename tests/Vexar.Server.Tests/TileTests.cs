/*
 * Fetches map tiles over HTTP from the server that the class fixture shares and checks their
 * decoded pixels. The tests go through Fetch, which asks for zoom 17, except the one for missing
 * tiles, which looks only at the status. Colours stand for kinds of land in the nature tiles,
 * while the terrain tiles pack a height into each pixel.
 */
using System.Net;
using SkiaSharp;

namespace Vexar.Server.Tests;

public sealed class TileTests(RunningServer server) : IClassFixture<RunningServer>
{
    /// <summary>
    /// Sample positions 51 pixels apart, both edges included, so a tile is probed at 6 × 6 = 36
    /// points.
    /// </summary>
    private static readonly int[] Vertices = [0, 51, 102, 153, 204, 255];

    [Fact]
    public async Task Home_is_ordinary_land_with_a_park_and_a_lake_in_view()
    {
        // Dividing the whole-map pixel by 256 gives the tile and the remainder the place in it:
        // pixel 1000 is tile 3, pixel 232.
        var (x, y) = TownPlan.PixelOf(server.Options.Home);
        using var home = await Fetch("nature", (int)x / 256, (int)y / 256);
        Assert.Equal(SKColors.Black, home.GetPixel((int)x % 256, (int)y % 256));

        var seen = new List<SKColor>();
        // The offsets i % 3 - 1 and i / 3 - 1 walk a 3 × 3 block; i = 4 is the tile of home.
        for (var i = 0; i < 9; i++)
        {
            using var tile = await Fetch("nature", (int)x / 256 + i % 3 - 1, (int)y / 256 + i / 3 - 1);
            seen.AddRange(Vertices.SelectMany(_ => Vertices, tile.GetPixel));
        }
        Assert.Contains(SKColors.Lime, seen);
        Assert.Contains(SKColors.Blue, seen);
        Assert.Empty(seen.Except([SKColors.Black, SKColors.Lime, SKColors.Blue, SKColors.Red]));
    }

    [Theory]
    [InlineData("elevation")]
    [InlineData("nature")]
    [InlineData("structure")]
    public async Task Neighbours_agree_along_their_edges(string tileset)
    {
        // Zoom 17 has 2^17 = 131,072 tiles a side, so 131,070 + 1 is the last index.
        foreach (var (x, y) in new[] { (0, 0), (38_740, 46_890), (131_070, 131_070) })
        {
            using var tile = await Fetch(tileset, x, y);
            using var east = await Fetch(tileset, x + 1, y);
            using var south = await Fetch(tileset, x, y + 1);
            for (var i = 0; i < 256; i++)
            {
                // Neighbours repeat the pixels of their shared edge, so column 255 equals the next
                // tile's column 0.
                Assert.Equal(tile.GetPixel(255, i), east.GetPixel(0, i));
                Assert.Equal(tile.GetPixel(i, 255), south.GetPixel(i, 0));
            }
        }
    }

    [Fact]
    public async Task Hills_are_low_and_gentle_and_lakes_are_level()
    {
        var waterLevels = new HashSet<double>();
        for (var x = 70_000; x < 70_040; x++)
        {
            using var heights = await Fetch("any.terrain-rgb", x, 43_000);
            using var nature = await Fetch("nature", x, 43_000);
            // Rows start at 51 so that j - 51 stays within the tile.
            foreach (var (i, j) in Vertices.SelectMany(_ => Vertices[1..], (i, j) => (i, j)))
            {
                Assert.InRange(Metres(i, j), 0, 15);
                Assert.InRange(Metres(i, j) - Metres(i, j - 51), -3, 3);
                if (nature.GetPixel(i, j) == SKColors.Blue)
                    waterLevels.Add(Metres(i, j));
            }

            // The mask drops alpha; the other 24 bits count tenths of a metre from -10,000, so
            // 100,050 means 5 m.
            double Metres(int i, int j) => ((uint)heights.GetPixel(i, j) & 0xFFFFFF) / 10.0 - 10_000;
        }
        // Fails too if no sample hit water.
        Assert.Single(waterLevels);
    }

    [Theory]
    [InlineData("tiles/nature/16/1/1.png")]
    [InlineData("tiles/nature/17/-1/1.png")]
    [InlineData("tiles/nature/17/1/131072.png")]
    [InlineData("tiles/nature/17/99999999999/1.png")]
    [InlineData("tiles/satellite/17/1/1.png")]
    public async Task Tiles_that_do_not_exist_are_not_found(string path)
    {
        using var reply = await server.Client.GetAsync(path, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    /// <summary>
    /// The caller disposes the bitmap; an error status throws here.
    /// </summary>
    private async Task<SKBitmap> Fetch(string tileset, int x, int y)
    {
        var tile = SKBitmap.Decode(await server.Client.GetByteArrayAsync($"tiles/{tileset}/17/{x}/{y}.png"));
        Assert.Equal((256, 256), (tile.Width, tile.Height));
        return tile;
    }
}
