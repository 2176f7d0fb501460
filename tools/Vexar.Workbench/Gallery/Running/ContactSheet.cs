/*
 * Draws picture files onto sheets of up to eighteen and writes each sheet as a PNG. Write loads
 * the caption font once and cuts the pictures into chunks; Draw sizes a sheet to its chunk and
 * returns the encoded bytes. With no pictures there are no chunks, so no file is written and Draw
 * never gets an empty array.
 */
using SkiaSharp;

namespace Vexar.Workbench;

/// <summary>Lays pictures side by side at half their size, each above its name.</summary>
internal static class ContactSheet
{
    private const int Columns = 6;
    private const int PicturesPerSheet = 18;
    private const int Width = 270;
    private const int Height = 480;
    private const int Gap = 8;
    private const int CaptionHeight = 22;

    /// <summary>Writes NAME-1.png, NAME-2.png and so on.</summary>
    public static void Write(DirectoryInfo folder, IEnumerable<FileInfo> pictures, string name)
    {
        using var fontFile = typeof(Label).Assembly.GetManifestResourceStream("OpenSans-Medium.ttf");
        using var typeface = SKTypeface.FromStream(fontFile);
        using var font = new SKFont(typeface, 13);
        foreach (var (index, sheet) in pictures.Chunk(PicturesPerSheet).Index())
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}-{index + 1}.png"), Draw(sheet, font));
    }

    private static byte[] Draw(FileInfo[] pictures, SKFont font)
    {
        // Rows round up, and a short sheet is only as wide as its pictures. Seven pictures take 6
        // columns and (7 + 5) / 6 = 2 rows, so the sheet is 8 + 6 * 278 = 1676 by 8 + 2 * 510 =
        // 1028 pixels.
        var (columns, rows) = (Math.Min(pictures.Length, Columns), (pictures.Length + Columns - 1) / Columns);
        using var surface = SKSurface.Create(
            new SKImageInfo(Gap + columns * (Width + Gap), Gap + rows * (Height + CaptionHeight + Gap))
        );
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(24, 24, 28));
        foreach (var (index, file) in pictures.Index())
        {
            // Fills row by row: index 7 is column 1 of row 1, at 8 + 278 = 286 from the left and 8
            // + 510 = 518 from the top.
            var place = SKRect.Create(
                Gap + index % Columns * (Width + Gap),
                Gap + index / Columns * (Height + CaptionHeight + Gap),
                Width,
                Height
            );
            using var picture = SKImage.FromEncodedData(file.FullName);
            // The picture is scaled to fill the place, so one of other proportions than 270 to 480
            // comes out stretched.
            surface.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear));
            // The height given is the text's baseline, 13 + 3 = 16 pixels under the picture, which
            // keeps the name within the 22 of CaptionHeight.
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(file.Name),
                place.Left,
                place.Bottom + font.Size + 3,
                SKTextAlign.Left,
                font,
                ink
            );
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        return png.ToArray();
    }
}
