namespace Vexar.Core.Map;

/// <summary>The pixel formats in which the game makes textures as it runs.</summary>
public enum TextureFormat
{
    /// <summary>Eight bits each of red, green, blue and alpha: what the desktop's drawing takes.</summary>
    Rgba32,

    /// <summary>Blocks of 12 by 12 pixels, compressed, as phones' graphics read them.</summary>
    Astc12X12,
}
