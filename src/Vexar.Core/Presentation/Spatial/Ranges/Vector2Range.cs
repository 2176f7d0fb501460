namespace Vexar.Core.Presentation;

/// <summary>A range of 2D vectors, drawn axis by axis.</summary>
public sealed class Vector2Range(Vector2 min, Vector2 max) : IRange<Vector2>
{
    public Vector2Range(Vector2 solid)
        : this(solid, solid) { }

    /// <summary>A new range at zero each time, so that no owner changes another's.</summary>
    public static Vector2Range Zero => new(Vector2.Zero);

    public Vector2 Min { get; set; } = min;
    public Vector2 Max { get; set; } = max;

    public Vector2 SampleRange() => new(Rand.Range(Min.X, Max.X), Rand.Range(Min.Y, Max.Y));
}
