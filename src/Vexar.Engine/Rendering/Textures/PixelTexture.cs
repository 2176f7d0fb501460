using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexar.Engine;

/// <summary>A texture whose pixels can be read and written. Pixel (0, 0) is at the bottom left.</summary>
/// <remarks>It starts transparent. Alpha is not premultiplied, and changes show in the next frame drawn.</remarks>
public sealed class PixelTexture : Texture
{
    // Past so many, the device is sent the block that holds them all.
    private const int MostChangedBlocks = 16;

    // Larger pictures are loaded seldom, and the pool would keep their rows long after.
    private const int MostPooledPixels = 512 * 512;

    // Carried fast over the map, each tile takes memory for its picture until the device has it, which may be many
    // frames later, and for the three files decoded for it until they are taken in the next frame; they come back in
    // bursts as several tiles are first drawn at once. A dozen covers that, where more would hold the memory of every
    // tile that came in at once, as when a map opens.
    private const int MostSpare = 12;

    // Blocks up to this size wait for the device in one buffer of the texture's own, which keeps its memory for the
    // next ones, so that a glyph or a sprite added in play allocates nothing; the buffer grows to at most WaitingRoom.
    private const int LargestWaitingBlock = 96 * 96;
    private const int WaitingRoom = 512 * 256;

    private static readonly List<Pixel[]> Spare = [];

    private static readonly List<WeakReference<PixelTexture>> Made = [];

    // Null while the graphics device alone holds them; see KeepsPixelsOnDevice.
    private Pixel[]? _pixels;
    private Func<Pixel[]>? _readBack;
    private bool _isBlank;

    // What a closed device gave back, until the next one takes it or the pixels are read.
    private NativePixels? _setAside;
    private readonly List<UnsentBlock> _unsent = [];
    private Pixel[] _waiting = [];
    private int _waitingLength;

    public PixelTexture(int width, int height, string name = "texture")
        : this(width, height, name, isBlank: false) { }

    private PixelTexture(int width, int height, string name, bool isBlank)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        (Name, Width, Height) = (name, width, height);
        if (isBlank)
            (_isBlank, _readBack) = (true, NewBlank);
        else
            _pixels = NewPixels(width * height);
        lock (Made)
            Made.Add(new(this));
    }

    /// <summary>
    /// A transparent texture whose pixels are written for the device alone from the start, in blocks, such as a page of
    /// the atlas: it never holds a copy of its own of the whole picture, which for a large page was as large again in
    /// the heap as on the device until the page was first sent, and left a hole there as large once it went.
    /// </summary>
    internal static PixelTexture BlankForDevice(int width, int height, string name) =>
        new(width, height, name, isBlank: true) { IsPremultiplied = true, KeepsPixelsOnDevice = true };

    /// <summary>Whether no device has had it yet: it is transparent but for the blocks written since it was made.</summary>
    internal bool IsBlank => _isBlank && _pixels is null;

    /// <summary>A device has made it, transparent, and will be sent the blocks written; it gives them back so.</summary>
    internal void Settle(Func<Pixel[]> readBack) => (_isBlank, _readBack) = (false, readBack);

    private Pixel[] NewBlank() => new Pixel[Width * Height];

    /// <summary>
    /// The bytes of pixels that the textures still alive hold, so that a long run can tell the pictures it has loaded
    /// from the rest of its memory. Collect the garbage first.
    /// </summary>
    public static long LiveBytes
    {
        get
        {
            lock (Made)
            {
                Made.RemoveAll(made => !made.TryGetTarget(out _));
                long bytes = 0;
                foreach (var made in Made)
                    if (made.TryGetTarget(out var texture))
                        bytes += (long)(texture._pixels?.Length ?? 0) * Marshal.SizeOf<Pixel>();
                return bytes;
            }
        }
    }

    public static PixelTexture White { get; } = FromFunction(1, 1, _ => Color.White, "white");

    /// <summary>The pixels row by row, from the bottom.</summary>
    public ReadOnlySpan<Pixel> Pixels => _pixels ?? TakeBack();

    /// <summary>Whether it has any pixels at all; a texture read from a file has none until it is loaded.</summary>
    internal bool HasPixels => Width > 0 && Height > 0;

    /// <summary>
    /// Once a graphics device has all its pixels, it drops its own copy and keeps only the blocks written since, until
    /// the device has them too. It suits a texture that is read by nobody but the device, such as a page of the atlas or
    /// a map tile's picture. Reading the pixels takes them back. When its window closes, the device hands them back
    /// outside the managed heap, where the next device takes them straight from.
    /// </summary>
    public bool KeepsPixelsOnDevice { get; init; }

    /// <summary>Whether the device alone holds its pixels, or between two devices, the copy that the last one gave back.</summary>
    internal bool IsOnDeviceOnly => _pixels is null;

    /// <summary>The blocks written while the device alone held the rest, to be sent to it.</summary>
    internal IReadOnlyList<UnsentBlock> Unsent => _unsent;

    /// <summary>The block of pixels that the graphics device has yet to receive: from X, Y up to but not EndX, EndY.</summary>
    internal (int X, int Y, int EndX, int EndY) Changed { get; set; }

    /// <summary>
    /// The blocks inside <see cref="Changed"/> that did change, so that two pictures added far apart on an atlas page
    /// send only themselves, and not the span between them.
    /// </summary>
    internal List<(int X, int Y, int EndX, int EndY)> ChangedBlocks { get; } = [];

    /// <summary>
    /// Its pixels are stored with their colours already multiplied by their alpha, as the device wants them. An atlas
    /// page keeps them so, done once as each picture comes in, rather than for a whole span each time it changes.
    /// </summary>
    internal bool IsPremultiplied { get; init; }

    /// <summary>Paints a texture by asking for the colour at each pixel's centre, in coordinates of 0 to 1.</summary>
    public static PixelTexture FromFunction(
        int width,
        int height,
        Func<Vector2, Color> colorAt,
        string name = "texture"
    )
    {
        var texture = new PixelTexture(width, height, name);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture.SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
        return texture;
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static PixelTexture Decode(ReadOnlySpan<byte> file, string name = "texture")
    {
        var texture = new PixelTexture(0, 0, name);
        return texture.TryLoad(file) ? texture : throw new InvalidDataException($"'{name}' is not a readable picture.");
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG file. A broken file changes nothing.</summary>
    public bool TryLoad(ReadOnlySpan<byte> file)
    {
        using var picture = DecodedPicture.TryDecode(file);
        if (picture is null)
            return false;
        Load(picture);
        return true;
    }

    /// <summary>Takes the size and pixels of a picture decoded beforehand, which is left as it was.</summary>
    public void Load(DecodedPicture picture)
    {
        var rows = picture.Rows;

        // A texture that takes picture after picture of one size, such as a map tile's, keeps its memory.
        (Width, Height) = (picture.Width, picture.Height);
        Own();
        if (_pixels!.Length != rows.Length)
            _pixels = new Pixel[rows.Length];
        rows.CopyTo(_pixels);
        MarkChanged(0, 0, Width, Height);
    }

    public byte[] EncodePng()
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        CopyFlipped(Pixels, MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), Width);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Reads a pixel as byte / 255. A place outside the texture reads the nearest edge.</summary>
    public Color GetPixel(int x, int y) =>
        Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)].ToColor();

    public void SetPixel(int x, int y, Color color) => SetPixels(x, y, 1, 1, [Pixel.From(color)]);

    public void SetPixels(ReadOnlySpan<Pixel> pixels) => SetPixels(0, 0, Width, Height, pixels);

    /// <summary>Writes a block of pixels, given row by row from the bottom.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), "The block does not lie inside the texture.");
        if (_pixels is null)
        {
            // Kept until the device has it, rather than the whole texture taken back for a few pixels.
            var block = MakeRoom(x, y, width, height);
            pixels[..(width * height)].CopyTo(block.Span);
            _unsent.Add(block);
            MarkChanged(x, y, x + width, y + height);
            return;
        }
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(_pixels.AsSpan((y + row) * Width + x));
        MarkChanged(x, y, x + width, y + height);
    }

    /// <summary>Makes every pixel transparent again.</summary>
    public void Clear()
    {
        Own();
        Array.Clear(_pixels!);
        MarkChanged(0, 0, Width, Height);
    }

    /// <summary>Copies the pixels out as four bytes each: alpha, red, green, blue.</summary>
    public byte[] GetArgbBytes()
    {
        var bytes = new byte[Width * Height * 4];
        CopyArgbBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// <see cref="GetArgbBytes"/> into bytes of the caller's, which hold at least four for each pixel: for a reader that
    /// takes picture after picture of one size, such as a map tile's heights, and would otherwise leave a copy of each.
    /// </summary>
    public void CopyArgbBytes(Span<byte> into)
    {
        var pixels = Pixels;
        if (into.Length < pixels.Length * 4)
            throw new ArgumentException("There is not room for four bytes to a pixel.", nameof(into));
        var at = 0;
        foreach (var pixel in pixels)
            (into[at++], into[at++], into[at++], into[at++]) = (pixel.A, pixel.R, pixel.G, pixel.B);
    }

    internal static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    internal static void CopyFlipped(ReadOnlySpan<Pixel> from, Span<Pixel> to, int width)
    {
        for (var start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(from.Length - start - width)..]);
    }

    internal void MarkChanged(int x, int y, int endX, int endY)
    {
        Changed = Union(Changed, (x, y, endX, endY));
        var block = (x, y, endX, endY);
        for (var i = ChangedBlocks.Count - 1; i >= 0; i--)
        {
            // Blocks that touch go as one.
            var (x0, y0, x1, y1) = ChangedBlocks[i];
            if (x0 > block.endX || block.x > x1 || y0 > block.endY || block.y > y1)
                continue;
            block = Union(block, ChangedBlocks[i]);
            ChangedBlocks.RemoveAt(i);
        }
        ChangedBlocks.Add(block);
        if (ChangedBlocks.Count <= MostChangedBlocks)
            return;
        ChangedBlocks.Clear();
        ChangedBlocks.Add(Changed);
    }

    /// <summary>Lets the device alone hold the pixels, which it can give back through <paramref name="readBack"/>.</summary>
    internal void LeaveToDevice(Func<Pixel[]> readBack)
    {
        if (!KeepsPixelsOnDevice || _pixels is null || Changed is var (x0, y0, x1, y1) && x0 < x1 && y0 < y1)
            return;
        // A small picture, such as a map tile's, is soon followed by another of its size, which takes its memory.
        GiveBack(_pixels);
        _pixels = null;
        _readBack = readBack;
    }

    /// <summary>
    /// Keeps the pixels that a closing device gave back, in place of its copy; the blocks written since it was last sent
    /// any still wait, for the next device.
    /// </summary>
    internal void SetAside(NativePixels pixels)
    {
        _setAside?.Dispose();
        _setAside = pixels;
        _readBack = TakeSetAside;
    }

    /// <summary>
    /// Hands a new device the pixels that the last one gave back, if they are still set aside, which it then holds
    /// alone, to give back through <paramref name="readBack"/>.
    /// </summary>
    internal NativePixels? HandOver(Func<Pixel[]> readBack)
    {
        if (_setAside is not { } kept)
            return null;
        _setAside = null;
        _readBack = readBack;
        return kept;
    }

    /// <summary>
    /// The last device, which alone held the pixels, goes without giving them back: they can no longer be read, and
    /// the blocks that waited for it are let go of.
    /// </summary>
    internal void Lose()
    {
        ClearUnsent();
        _setAside?.Dispose();
        _setAside = null;
        _readBack = () =>
            throw new InvalidOperationException(
                $"The pixels of {Name} went with the last window, which alone held them."
            );
    }

    private Pixel[] TakeSetAside()
    {
        using var kept = _setAside!;
        _setAside = null;
        var pixels = new Pixel[Width * Height];
        kept.Span.CopyTo(pixels);
        return pixels;
    }

    /// <summary>Forgets the blocks written meanwhile, which the device now has.</summary>
    internal void ClearUnsent()
    {
        foreach (var block in _unsent)
            block.Own?.Dispose();
        _unsent.Clear();
        _waitingLength = 0;
    }

    /// <summary>
    /// Where a block waits: in the texture's own buffer if it fits there, else in memory of its own outside the heap,
    /// freed once the device has it. Borrowed from the shared pool, the blocks of a screen's pictures placed in one frame
    /// would stay there after, as many as had waited together.
    /// </summary>
    private UnsentBlock MakeRoom(int x, int y, int width, int height)
    {
        var length = width * height;
        var end = _waitingLength + length;
        if (length > LargestWaitingBlock || end > WaitingRoom)
            return new(x, y, width, height, null, 0, new NativePixels(length));
        if (end > _waiting.Length)
        {
            // The blocks that wait already move with their rows.
            var grown = new Pixel[Math.Min(Math.Max(end, 2 * _waiting.Length), WaitingRoom)];
            _waiting.AsSpan(0, _waitingLength).CopyTo(grown);
            for (var i = 0; i < _unsent.Count; i++)
                if (_unsent[i].Rows == _waiting)
                    _unsent[i] = _unsent[i] with { Rows = grown };
            _waiting = grown;
        }
        _waitingLength = end;
        return new(x, y, width, height, _waiting, end - length, null);
    }

    /// <summary>
    /// Takes the pixels back from the device, before it lets go of them, with the blocks it has not been sent laid over
    /// them; they stay marked as changed, so a device still sends them.
    /// </summary>
    internal Pixel[] TakeBack()
    {
        if (_pixels is { } own)
            return own;
        var pixels = _readBack!();
        foreach (var block in _unsent)
            for (var row = 0; row < block.Height; row++)
                block
                    .Span.Slice(row * block.Width, block.Width)
                    .CopyTo(pixels.AsSpan((block.Y + row) * Width + block.X));
        ClearUnsent();
        (_readBack, _isBlank) = (null, false);
        return _pixels = pixels;
    }

    /// <summary>Before the whole picture is replaced: what the device holds no longer matters.</summary>
    private void Own()
    {
        if (_pixels is not null)
            return;
        ClearUnsent();
        (_readBack, _isBlank) = (null, false);
        _setAside?.Dispose();
        _setAside = null;
        _pixels = NewPixels(Width * Height);
    }

    /// <summary>Transparent pixels, in the memory of a picture that the device took over if one of the size is spare.</summary>
    internal static Pixel[] NewPixels(int length)
    {
        lock (Spare)
        {
            var at = Spare.FindIndex(spare => spare.Length == length);
            if (at < 0)
                return new Pixel[length];
            var pixels = Spare[at];
            Spare.RemoveAt(at);
            Array.Clear(pixels);
            return pixels;
        }
    }

    /// <summary>
    /// Lets go of the spare pixels, for the way into a level: they stand ready for the bursts of tiles that a map brings,
    /// and the map has gone by then. Kept, a dozen tiles' worth stayed behind each fight for the rest of the evening,
    /// filled by the first map that happened to bring so many at once.
    /// </summary>
    public static void LetGoOfSpare()
    {
        lock (Spare)
        {
            Spare.Clear();
            Spare.TrimExcess();
        }
    }

    internal static void GiveBack(Pixel[] pixels)
    {
        if (pixels.Length > MostPooledPixels)
            return;
        lock (Spare)
            if (Spare.Count < MostSpare)
                Spare.Add(pixels);
    }

    /// <summary>Takes what has changed since the last call, and forgets it.</summary>
    internal void ClearChanged()
    {
        Changed = default;
        ChangedBlocks.Clear();
    }

    private static (int X, int Y, int EndX, int EndY) Union(
        (int X, int Y, int EndX, int EndY) a,
        (int X, int Y, int EndX, int EndY) b
    ) =>
        a.X >= a.EndX || a.Y >= a.EndY
            ? b
            : (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.EndX, b.EndX), Math.Max(a.EndY, b.EndY));

    /// <summary>A colour with its alpha multiplied in.</summary>
    internal static Pixel Premultiply(Pixel pixel) =>
        new((byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A);
}

/// <summary>
/// A block of pixels written while the device alone held the rest of its texture, until the device has it: its rows
/// begin at <c>Start</c> in the texture's shared <c>Rows</c>, or fill <c>Own</c>.
/// </summary>
internal readonly record struct UnsentBlock(
    int X,
    int Y,
    int Width,
    int Height,
    Pixel[]? Rows,
    int Start,
    NativePixels? Own
)
{
    public Span<Pixel> Span => Own is { } own ? own.Span : Rows.AsSpan(Start, Width * Height);
}
