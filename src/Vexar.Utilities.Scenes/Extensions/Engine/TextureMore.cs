namespace Vexar.Utilities;

/// <summary>Makes simple textures.</summary>
public static class TextureMore
{
    /// <summary>A smooth texture without smaller copies, written column by column; the device takes it next frame.</summary>
    public static PixelTexture GenerateSolidTexture(int width, int height, Color color)
    {
        var texture = new PixelTexture(width, height);
        for (var x = 0; x < texture.Width; x++)
        for (var y = 0; y < texture.Height; y++)
            texture.SetPixel(x, y, color);
        return texture;
    }
}
