namespace Vexar.Engine;

/// <summary>A picture that shaders can sample.</summary>
public abstract class Texture : EngineObject, ITextureKind
{
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public TextureFilter Filter { get; set; } = TextureFilter.Smooth;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
}

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Nearest,
    Smooth,

    /// <summary>Smooth, with smaller copies that keep a shrunken picture from shimmering.</summary>
    Mipmapped,
}

/// <summary>What a texture shows beyond its edges.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
