namespace Vexar.Core.Presentation;

/// <summary>A range of 2D vectors, drawn axis by axis.</summary>
public record struct Vector2Range(Vector2 Min, Vector2 Max) : IRange<Vector2>
{
    public Vector2Range(Vector2 solid)
        : this(solid, solid) { }

    public static Vector2Range Zero => default;

    public readonly Vector2 SampleRange() => new(Rand.Range(Min.X, Max.X), Rand.Range(Min.Y, Max.Y));
}
