namespace Vexar.Engine;

/// <summary>Shows a texture, or a part of it. It takes a draw of its own.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture
    {
        get;
        set => Restyle(ref field, value);
    }
    public Rect UvRect
    {
        get;
        set => Restyle(ref field, value);
    } = new(0, 0, 1, 1);

    private protected override Texture Build(Geometry geometry, Rect rect)
    {
        geometry.AddRect(rect, UvRect, Color);
        return Texture ?? Material?.MainTexture ?? PixelTexture.White;
    }
}
