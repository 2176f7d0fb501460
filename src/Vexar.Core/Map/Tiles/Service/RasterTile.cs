namespace Vexar.Core.Map;

/// <summary>A tile that is a picture: a map style, or heights written as colours.</summary>
public class RasterTile : TileRequest
{
    /// <summary>The side of every picture, in pixels.</summary>
    public const int Size = 256;

    /// <summary>The PNG file.</summary>
    public byte[] Data { get; internal set; } = [];

    /// <summary>
    /// The file's pixels, decoded where it was checked so that the main thread need not decode it again. Whoever takes
    /// it disposes of it.
    /// </summary>
    public DecodedPicture? Picture { get; private set; }

    protected override string FileExtension => "png";

    // A file that is refused here costs the tile one layer. One that fails to install would cost the whole tile.
    protected internal override void Read(byte[] file)
    {
        if (DecodedPicture.SizeOf(file) is not var (width, height))
            throw new InvalidDataException("The tile is not a picture.");
        if ((width, height) != (Size, Size))
            throw new InvalidDataException($"The tile is {width}x{height}, not {Size}x{Size}.");
        Picture =
            DecodedPicture.TryDecode(file)
            ?? throw new InvalidDataException("The tile's picture is cut short or damaged.");
        Data = file;
    }
}
