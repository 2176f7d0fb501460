namespace Vexar.Core.Map;

/// <summary>A rectangle in web-mercator metres, from its north-west corner to its south-east one.</summary>
public readonly record struct MercatorRect(DoubleVector2 Min, DoubleVector2 Max)
{
    public DoubleVector2 Size => new(Math.Abs(Max.X - Min.X), Math.Abs(Max.Y - Min.Y));
    public DoubleVector2 Center => (Min + Max) / 2;
}
