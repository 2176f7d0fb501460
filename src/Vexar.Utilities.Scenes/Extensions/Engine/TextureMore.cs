namespace Vexar.Utilities;

/// <summary>Makes simple textures.</summary>
public static class TextureMore
{
    public static PixelTexture GenerateSolidTexture(int width, int height, Color color) =>
        PixelTexture.FromFunction(width, height, _ => color);
}
