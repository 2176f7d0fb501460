using SkiaSharp;

namespace Vexar.Core.Map;

/// <summary>A tile that is a picture: a map style, or heights written as colours.</summary>
public class RasterTile : TileRequest
{
    /// <summary>The side of every picture, in pixels.</summary>
    public const int Size = 256;

    /// <summary>The PNG file.</summary>
    public byte[] Data { get; internal set; } = [];

    protected override string FileExtension => "png";

    // A file that is refused here costs the tile one layer. One that fails to install would cost the whole tile.
    protected internal override void Read(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The tile is not a picture.");
        if (codec.Info is not { Width: Size, Height: Size })
            throw new InvalidDataException($"The tile is {codec.Info.Width}x{codec.Info.Height}, not {Size}x{Size}.");
        using var bitmap = new SKBitmap(Size, Size);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw new InvalidDataException("The tile's picture is cut short or damaged.");
        Data = file;
    }
}
