using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vexar.Assets;

/// <summary>The SVG files below this folder, each known by its file name and rasterised when it is first drawn.</summary>
/// <remarks>The root's width and height give the pixels, and <c>data-border</c> the edge of a sliced sprite.</remarks>
public static class Sprites
{
    private const string Extension = ".svg";

    private static readonly Assembly Home = typeof(Sprites).Assembly;
    private static readonly ConcurrentDictionary<string, Sprite> Known = [];

    public static IReadOnlyList<string> Names { get; } =
    [
        .. Home.GetManifestResourceNames()
            .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
            .Select(file => file[..^Extension.Length])
            .Order(StringComparer.Ordinal),
    ];

    /// <exception cref="FileNotFoundException">There is no such sprite.</exception>
    public static Sprite Get(string name) => Known.GetOrAdd(name, Describe);

    /// <summary>A sprite stretched over a square texture of its own, outside the shared atlas.</summary>
    public static PixelTexture Render(string name, int side)
    {
        using var picture = Paint(name, side);
        var texture = new PixelTexture(0, 0, name);
        texture.Load(picture);
        return texture;
    }

    /// <summary>The pixels of <see cref="Render"/>, which any thread may paint.</summary>
    public static DecodedPicture Paint(string name, int side)
    {
        var size = Get(name).Size;
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Scale(side / size.X, side / size.Y);
        Paint(name, surface.Canvas);
        using var image = surface.Snapshot();
        using var file = image.Encode();
        return DecodedPicture.TryDecode(file.AsSpan())
            ?? throw new InvalidDataException($"'{name}' is not a readable picture.");
    }

    private static Sprite Describe(string name)
    {
        using var file = Open(name);
        using var root = XmlReader.Create(file);
        root.MoveToContent();
        return new Sprite(name, Number("width"), Number("height"), canvas => Paint(name, canvas))
        {
            Border = new(Number("data-border")),
        };

        int Number(string attribute) => XmlConvert.ToInt32(root.GetAttribute(attribute) ?? "0");
    }

    private static void Paint(string name, SKCanvas canvas)
    {
        using var file = Open(name);
        using var svg = new SKSvg();
        canvas.DrawPicture(svg.Load(file));
    }

    /// <summary>The drawing of a sprite, as it was made.</summary>
    /// <exception cref="FileNotFoundException">There is no such sprite.</exception>
    internal static Stream Open(string name) =>
        Home.GetManifestResourceStream(name + Extension)
        ?? throw new FileNotFoundException($"There is no sprite '{name}'.");
}
