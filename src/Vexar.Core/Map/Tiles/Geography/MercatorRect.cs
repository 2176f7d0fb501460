namespace Vexar.Core.Map;

/// <summary>A rectangle in web-mercator metres, from its north-west corner to its south-east one.</summary>
public readonly record struct MercatorRect(Vector2d Min, Vector2d Max)
{
    public Vector2d Size => new(Math.Abs(Max.X - Min.X), Math.Abs(Max.Y - Min.Y));
    public Vector2d Center => (Min + Max) / 2;
}
