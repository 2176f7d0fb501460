/*
 * Gathers the pictures, heights, colours, land masks and vector features of one tile, in four
 * layers that each have their own status and failure. The rasters are created with the tile and
 * filled in place, while pictures and features can be replaced. IsFinished tells when all four
 * layers are in. Dispose marks the tile invalid and, if the tile owns its textures, gives them
 * back or destroys them.
 */
namespace Vexar.Core.Map;

/// <summary>All that was pulled for one tile, before the terrain is shaped. Samples run east and north.</summary>
public class RawDozurTile(
    MapTileTransform t,
    int meshAxisSize,
    int rawRasterSize,
    PixelTexture? structureImage,
    PixelTexture? natureImage,
    PixelTexture? elevationImage,
    bool destroyTexturesOnDispose
) : IDozurTile, IDisposable
{
    public bool IsValid { get; private set; } = true;
    public virtual MapTileTransform T { get; } = t;
    public int MeshAxisSize { get; } = meshAxisSize;
    public int RawRasterSize { get; } = rawRasterSize;

    /// <summary>Off when the textures are shared ones, which must outlive the tile.</summary>
    public bool DestroyTexturesOnDispose { get; } = destroyTexturesOnDispose;

    /// <summary>Takes a texture that the tile no longer needs, for another tile, instead of destroying it.</summary>
    public Action<PixelTexture>? GiveBack { get; init; }

    public PixelTexture? StructureImage { get; set; } = structureImage;
    public Option<PixelTexture> NatureImage { get; set; } = new(natureImage);
    /// <summary>
    /// Black is only the raster's OutOfRangeDefault. It does not fill the grid, whose samples hold
    /// the default Color until they are set.
    /// </summary>
    public RasterArray<Color> NatureColor { get; } = new(meshAxisSize, Axis.X, Color.Black);
    public Option<PixelTexture> ElevationImage { get; set; } = new(elevationImage);

    /// <summary>In metres.</summary>
    public HeightRasterArray Elevation { get; } = new(meshAxisSize, Axis.X, 0);
    public DozurVectorFeature[] VectorFeatures { get; set; } = [];
    public RasterArray<bool> IsBarren { get; } = new(meshAxisSize, Axis.X, false);
    public RasterArray<bool> IsPark { get; } = new(meshAxisSize, Axis.X, false);
    public RasterArray<bool> IsWater { get; } = new(meshAxisSize, Axis.X, false);

    /// <summary>
    /// Each status starts as Unset, the enum's zero value.
    /// </summary>
    public RawTileStatus NatureStatus { get; set; }
    public RawTileStatus StructureStatus { get; set; }
    public RawTileStatus ElevationStatus { get; set; }
    public RawTileStatus VectorStatus { get; set; }

    public Option<TileFetchFailure> NatureFailure { get; set; }
    public Option<TileFetchFailure> StructureFailure { get; set; }
    public Option<TileFetchFailure> ElevationFailure { get; set; }
    public Option<TileFetchFailure> VectorFailure { get; set; }

    /// <summary>The failure of any layer, which is the failure of the tile.</summary>
    public Option<TileFetchFailure> Failure => ElevationFailure | NatureFailure | StructureFailure | VectorFailure;

    /// <summary>
    /// A Failed layer keeps this false: three layers Finished and one Failed is not a finished
    /// tile.
    /// </summary>
    public bool IsFinished =>
        NatureStatus == RawTileStatus.Finished
        && StructureStatus == RawTileStatus.Finished
        && ElevationStatus == RawTileStatus.Finished
        && VectorStatus == RawTileStatus.Finished;

    /// <summary>
    /// Changes the statuses alone; recorded failures stay as they are.
    /// </summary>
    public void SetAllStatuses(RawTileStatus status) =>
        NatureStatus = StructureStatus = ElevationStatus = VectorStatus = status;

    public virtual void Dispose()
    {
        // Set before the early return, so that a tile with shared textures becomes invalid too.
        IsValid = false;
        if (!DestroyTexturesOnDispose)
            return;
        Release(StructureImage);
        Release(NatureImage.ValOr(null));
        Release(ElevationImage.ValOr(null));
        // Clearing the references keeps a second Dispose from giving back a texture that another
        // tile may be using by then.
        StructureImage = null;
        NatureImage = ElevationImage = default;
    }

    private void Release(PixelTexture? texture)
    {
        // The texture may be missing, or may have been destroyed elsewhere before the tile was
        // disposed of.
        if (texture is null || texture.IsDestroyed)
            return;
        // Once handed over, the texture belongs to the receiver, so it must not be destroyed here
        // as well.
        if (GiveBack is { } giveBack)
            giveBack(texture);
        else
            texture.Destroy();
    }

    public override string ToString()
    {
        // The first arm takes every unfinished status, so the later arms deal only with a finished
        // layer. A finished 256 by 256 picture reads "nature (loaded): '256x256' ".
        var nature = NatureStatus switch
        {
            not RawTileStatus.Finished => string.Format("nature ({0}) ", NatureStatus),
            _ when NatureImage.HasValOut(out var image) => string.Format(
                "nature (loaded): '{0}x{1}' ",
                image.Width,
                image.Height
            ),
            _ => "nature (loaded)" + " ",
        };
        // A structure picture is always made with the tile; one taken away since reads as loaded without a size.
        var structure = StructureStatus switch
        {
            not RawTileStatus.Finished => string.Format("structure ({0}) ", StructureStatus),
            _ when StructureImage is { } image => string.Format(
                "structure (loaded): '{0}x{1}' ",
                image.Width,
                image.Height
            ),
            _ => "structure (loaded) ",
        };
        // The size comes from the height raster, not the elevation picture, so it is MeshAxisSize
        // on each side and is known even after the picture is gone.
        var elevation =
            ElevationStatus == RawTileStatus.Finished
                ? string.Format("elevation (loaded): '{0}x{1}' ", Elevation.XSize, Elevation.YSize)
                : string.Format("elevation ({0}) ", ElevationStatus);
        var feature =
            VectorStatus == RawTileStatus.Finished
                ? string.Format("feature (loaded): '{0}' ", VectorFeatures.Length)
                : string.Format("feature ({0}) ", VectorStatus);
        // Each part ends in its own space, so they join without a separator.
        return nature + structure + elevation + feature;
    }
}
