/*
 * Checks a raw tile's text, its measurements and, above all, who destroys its pictures. The last
 * constructor argument says whether the tile owns them; destruction is looked at only after a host
 * step that follows Dispose. A derived tile at the end shows that position and release can be
 * overridden while the base's release still runs.
 */
namespace Vexar.Core.Tests;

public sealed class RawDozurTileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static readonly MapTileTransform Home = new(TileSamples.Home, 17, 30);

    [Fact]
    public void ItsTextGivesEachLayersStateAndAFinishedOnesSize()
    {
        // The tile has a mesh size of 6, a raster size of 8 and a structure picture of 8 by 4, all
        // different, so the text shows which one each layer reports: the structure its picture's
        // size, the elevation the mesh's 6x6. Nature is finished but has no picture yet, so no
        // size follows it.
        using var tile = new RawDozurTile(Home, 6, 8, new PixelTexture(8, 4), null, null, true)
        {
            NatureStatus = RawTileStatus.Finished,
            StructureStatus = RawTileStatus.Finished,
            ElevationStatus = RawTileStatus.Waiting,
            VectorStatus = RawTileStatus.Failed,
        };

        Assert.Equal(
            "nature (loaded) structure (loaded): '8x4' elevation (Waiting) feature (Failed) ",
            tile.ToString()
        );
        (tile.ElevationStatus, tile.VectorStatus) = (RawTileStatus.Finished, RawTileStatus.Finished);
        tile.NatureImage = new PixelTexture(2, 2).Some();
        Assert.Equal(
            "nature (loaded): '2x2' structure (loaded): '8x4' elevation (loaded): '6x6' feature (loaded): '0' ",
            tile.ToString()
        );
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ItDestroysItsPicturesOnlyWhenTheyAreItsOwn(bool ownsThem, bool areGone)
    {
        var (structure, nature) = (new PixelTexture(2, 2), new PixelTexture(2, 2));
        var tile = new RawDozurTile(Home, 6, 2, structure, nature, null, ownsThem);

        tile.Dispose();
        // A second Dispose must do no harm, whether or not the tile owns its pictures.
        tile.Dispose();
        _host.Step();

        Assert.False(tile.IsValid);
        Assert.Equal((areGone, areGone), (structure.IsDestroyed, nature.IsDestroyed));
        // A tile that does not own its pictures keeps its reference to them even after it is
        // disposed of.
        Assert.Equal(!areGone, tile.NatureImage.HasVal);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATopRowTileMeasuresItsHeightOnlyTowardsTheRowBelow()
    {
        var top = new MapTileTransform(new(17, 5, 0), 17, 30);
        var below = new MapTileTransform(new(17, 5, 1), 17, 30);

        // Row 0 has no row above it, so its height is half the latitude between its own coordinate
        // and that of row 1.
        Assert.Equal(Math.Abs(top.Coordinate.Latitude - below.Coordinate.Latitude) * 0.5f, top.LatitudeHeight, 4);
        // X wraps around the world, so -1 at zoom 17 becomes 2^17 - 1 = 131071, while Y stops at
        // the edge and -3 becomes 0.
        Assert.Equal(new(17, 131071, 0), new MapTileId(17, -1, -3).Canonical);
    }

    // A kind of tile may say where it lies and what its end releases in its own way; the base's release still runs
    // when the kind calls on it.
    [Fact]
    public void AKindOfTileMayPlaceAndReleaseItselfInItsOwnWay()
    {
        var picture = new PixelTexture(2, 2);
        IDozurTile tile = new MovedTile(new(new(17, 3, 4), 17, 30), new(Home, 6, 2, picture, null, null, true));

        Assert.Equal(new MapTileId(17, 3, 4), tile.T.Id);
        ((IDisposable)tile).Dispose();
        _host.Step();
        Assert.Equal(1, ((MovedTile)tile).Releases);
        Assert.True(picture.IsDestroyed);
    }

    /// <summary>
    /// Takes over the source's structure picture and passes true for ownership, so releasing this
    /// tile destroys it.
    /// </summary>
    private sealed class MovedTile(MapTileTransform moved, RawDozurTile source)
        : RawDozurTile(source.T, source.MeshAxisSize, source.RawRasterSize, source.StructureImage, null, null, true)
    {
        public int Releases { get; private set; }
        /// <summary>
        /// The base is constructed with the source's transform, but callers that ask through the
        /// interface get the moved one.
        /// </summary>
        public override MapTileTransform T => moved;

        public override void Dispose()
        {
            Releases++;
            base.Dispose();
        }
    }
}
