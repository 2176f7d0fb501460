namespace Vexar.Engine;

/// <summary>Shows a texture, or a part of it. It takes a draw of its own.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>Without one it shows its material's.</summary>
    public Texture? Texture { get; set; }

    public Rect UvRect
    {
        get;
        set => Restyle(ref field, value);
    } = new(0, 0, 1, 1);

    private Texture Shown => Texture.IfExists() ?? Material?.MainTexture ?? PixelTexture.White;

    private protected override bool IsStale(float pixelsPerUnit, float canvasPixelsPerUnit) => Shown != MainTexture;

    private protected override Texture Build(Geometry geometry, Rect rect)
    {
        geometry.AddRect(rect, UvRect, Color);
        return Shown;
    }
}
