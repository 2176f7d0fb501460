namespace Vexar.Utilities;

/// <summary>A pair of doubles for map arithmetic. As a place, X is the latitude and Y the longitude.</summary>
public readonly record struct DoubleVector2(double X, double Y)
{
    public static DoubleVector2 operator +(DoubleVector2 a, DoubleVector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static DoubleVector2 operator -(DoubleVector2 a, DoubleVector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static DoubleVector2 operator *(DoubleVector2 v, double factor) => new(v.X * factor, v.Y * factor);

    public static DoubleVector2 operator /(DoubleVector2 v, double divisor) => new(v.X / divisor, v.Y / divisor);
}
