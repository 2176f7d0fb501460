/*
 * Turns a layer and tile position into a PNG. Draw borrows an easel, has its survey work out the
 * tile, paints and encodes the bitmap, and gives the easel back even on failure. Callers share the
 * plan and the stack of easels; the stack is touched only under its lock, and an easel belongs to
 * one call at a time.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexar.Server;

/// <summary>Draws map tiles of a made-up town for any place on Earth. Any thread may call it.</summary>
public sealed class TileService(int seed, Place home)
{
    private const int Size = TownPlan.TileSize;

    /// <summary>
    /// Paint writes SKColor values straight into the pixels, so the byte order must match theirs
    /// and the alpha must stay unmultiplied.
    /// </summary>
    private static readonly SKImageInfo Format = new(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);

    // Tiles seldom travel further than the loopback, so speed matters more than size.
    private static readonly SKPngEncoderOptions Encoding = new(SKPngEncoderFilterFlags.None, zLibLevel: 1);

    private readonly TownPlan _plan = new(seed, home);

    // What a tile is painted with, kept for the next, as many as may paint at once.
    private readonly Stack<(TileSurvey Survey, SKBitmap Bitmap)> _easels = [];

    /// <summary>
    /// At zoom 17 both positions run from 0 to 131071.
    /// </summary>
    public static bool Exists(int zoom, int x, int y) =>
        zoom == TownPlan.Zoom && x is >= 0 and < 1 << TownPlan.Zoom && y is >= 0 and < 1 << TownPlan.Zoom;

    /// <summary>A PNG of 256 x 256 pixels with north at the top.</summary>
    public byte[] Draw(TileLayer layer, int tileX, int tileY)
    {
        var (survey, bitmap) = TakeEasel();
        try
        {
            survey.Survey(tileX, tileY);
            return Paint(layer, survey, bitmap);
        }
        finally
        {
            GiveBack((survey, bitmap));
        }
    }

    private static byte[] Paint(TileLayer layer, TileSurvey survey, SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, SKColor>(bitmap.GetPixelSpan());
        // Rows go on the outside because the survey keeps the points for one band of rows; going
        // down columns would work them out again and again. Every pixel is written, so a used
        // bitmap needs no clearing.
        for (var y = 0; y < Size; y++)
        {
            var row = pixels.Slice(y * Size, Size);
            switch (layer)
            {
                case TileLayer.Elevation:
                    for (var x = 0; x < Size; x++)
                        row[x] = Elevation(survey.HeightAt(x, y));
                    break;
                case TileLayer.Nature:
                    for (var x = 0; x < Size; x++)
                        row[x] = Nature(survey, survey.At(x, y));
                    break;
                default:
                    for (var x = 0; x < Size; x++)
                        row[x] = StructurePainter.Paint(survey, survey.At(x, y));
                    break;
            }
        }

        using var pixmap = bitmap.PeekPixels();
        using var png =
            pixmap.Encode(Encoding) ?? throw new InvalidOperationException("The tile could not be encoded.");
        // The bytes are copied out before Draw gives the bitmap to another call.
        return png.ToArray();
    }

    private (TileSurvey, SKBitmap) TakeEasel()
    {
        lock (_easels)
            if (_easels.TryPop(out var easel))
                return easel;
        return (new TileSurvey(_plan), new SKBitmap(Format));
    }

    /// <summary>
    /// A burst of calls may make more easels than processors; those beyond that number are disposed
    /// of here.
    /// </summary>
    private void GiveBack((TileSurvey Survey, SKBitmap Bitmap) easel)
    {
        lock (_easels)
            if (_easels.Count < Environment.ProcessorCount)
            {
                _easels.Push(easel);
                return;
            }
        easel.Bitmap.Dispose();
    }

    /// <summary>
    /// A height of 2 m gives 100020, which is red 1, green 134 and blue 180. The number leaves the
    /// alpha byte at zero, so it is set afterwards.
    /// </summary>
    private static SKColor Elevation(double height) =>
        new SKColor((uint)Math.Round((height + 10_000) * 10)).WithAlpha(255);

    /// <summary>
    /// Water is tested first, since the plan counts blocks by a lake as parks and the lake would
    /// turn green.
    /// </summary>
    private static SKColor Nature(TileSurvey survey, in TownPoint point) =>
        point.Shore < 0
            ? SKColors.Blue
            : survey.UseOf(TownPlan.BlockOf(point.U), TownPlan.BlockOf(point.V)) switch
            {
                LandUse.Park => SKColors.Lime,
                LandUse.Barren => SKColors.Red,
                _ => SKColors.Black,
            };
}
