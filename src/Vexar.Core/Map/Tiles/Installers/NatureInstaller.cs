/*
 * Turns a land picture into a tile's colour grid and its water, park and barren masks. The base
 * class drives it: TextureFor names the texture to load into, Sample reads the loaded picture, and
 * Record stores the outcome last.
 */
namespace Vexar.Core.Map;

/// <summary>Reads the land from a picture: blue is water, else green is park, else red is barren.</summary>
public sealed class NatureInstaller(MapMasterParams mapParams, bool showLog)
    : RasterInstaller(showLog),
        INatureInstaller
{
    /// <summary>
    /// Tiles without a nature picture of their own all load into this one texture. That works
    /// because Sample copies what it needs into the tile before the next picture overwrites it.
    /// </summary>
    private readonly PixelTexture _wTex = new(mapParams.Pull.PullRasterSize, mapParams.Pull.PullRasterSize);

    protected override string UnreadableText => "encountered unreadable nature image, skipping";
    protected override string LoadingText => "loading nature texture data";
    protected override string NotReadableText => "raw nature image is not readable";

    protected override PixelTexture TextureFor(RawDozurTile raw) => raw.NatureImage | _wTex;

    protected override string LoadFailureLine(RawDozurTile raw, Exception e) =>
        string.Format(
            "{0}::{1} @ '{2}' failed loading nature texture e: '{3}'",
            GetType().Name,
            nameof(Install),
            raw.T.Id,
            e
        );

    // The samples already read stay.
    protected override string SampleFailureLine(RawDozurTile raw, Exception e) =>
        string.Format(
            "{0}::{1} @ '{2}' failed reading water from nature texture e: '{3}'",
            GetType().Name,
            nameof(Install),
            raw.T.Id,
            e
        );

    protected override void Sample(PixelTexture picture, RawDozurTile raw)
    {
        var last = raw.MeshAxisSize - 1;
        var hasWater = false;
        for (var x = 0; x <= last; x++)
        for (var y = 0; y <= last; y++)
        {
            // Scales the sample's index to the picture: with 5 samples a side, last is 4, so x = 1
            // on a picture 256 wide reads column 64.
            var color = picture.GetPixel(
                (int)((float)x / last * picture.Width),
                (int)((float)y / last * picture.Height)
            );
            raw.NatureColor.Set(x, y, color);
            // The first match wins, so a pixel with blue 0.9 and green 0.6 marks water only. A
            // channel at exactly 0.5 marks nothing.
            var mask = color switch
            {
                { B: > 0.5f } => raw.IsWater,
                { G: > 0.5f } => raw.IsPark,
                { R: > 0.5f } => raw.IsBarren,
                _ => null,
            };
            mask?.Set(x, y, true);
            hasWater |= mask == raw.IsWater;
        }

        // One feature stands for all the water of the tile. It is appended, since the vector layer
        // may already have listed its own features.
        if (hasWater)
            raw.VectorFeatures = [.. raw.VectorFeatures, new(MapFeature.Water, MapFeature.Water.Some())];
    }

    protected override void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure) =>
        (raw.NatureStatus, raw.NatureFailure) = (status, failure);
}
