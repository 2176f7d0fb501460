namespace Vexar.Engine;

/// <summary>
/// A straight line on a canvas, between two points of the object's own space, whose colour and width change from one
/// end to the other. It sorts among the other graphics by its place in the hierarchy, and takes no input.
/// </summary>
public sealed class UiLine : Graphic
{
    public UiLine() => TakesInput = false;

    public Vector2 Start
    {
        get;
        set => Restyle(ref field, value);
    }

    public Vector2 End
    {
        get;
        set => Restyle(ref field, value);
    }

    public float StartWidth
    {
        get;
        set => Restyle(ref field, value);
    } = 1;

    public float EndWidth
    {
        get;
        set => Restyle(ref field, value);
    } = 1;

    public Color StartColor
    {
        get;
        set => Restyle(ref field, value);
    } = Color.White;

    public Color EndColor
    {
        get;
        set => Restyle(ref field, value);
    } = Color.White;

    internal override PixelSnapping Snapping => PixelSnapping.None;

    private protected override Texture Build(Geometry geometry, Rect rect)
    {
        var along = End - Start;
        if (along.LengthSquared() <= 0)
            return PixelTexture.White;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var (startSide, endSide) = (across * (StartWidth / 2), across * (EndWidth / 2));
        var (startColor, endColor) = (StartColor * Color, EndColor * Color);
        geometry.AddQuad(
            new Vertex(new(Start - startSide, 0), startColor),
            new Vertex(new(Start + startSide, 0), startColor),
            new Vertex(new(End + endSide, 0), endColor),
            new Vertex(new(End - endSide, 0), endColor)
        );
        return PixelTexture.White;
    }
}
