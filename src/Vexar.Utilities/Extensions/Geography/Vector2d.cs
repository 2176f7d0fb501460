namespace Vexar.Utilities;

/// <summary>A pair of doubles for map arithmetic. As a place, X is the latitude and Y the longitude.</summary>
public readonly record struct Vector2d(double X, double Y)
{
    public static Vector2d operator +(Vector2d a, Vector2d b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2d operator -(Vector2d a, Vector2d b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2d operator *(Vector2d v, double factor) => new(v.X * factor, v.Y * factor);

    public static Vector2d operator /(Vector2d v, double divisor) => new(v.X / divisor, v.Y / divisor);
}
