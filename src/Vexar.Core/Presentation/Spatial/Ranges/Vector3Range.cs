namespace Vexar.Core.Presentation;

/// <summary>A range of 3D vectors, drawn axis by axis.</summary>
public record struct Vector3Range(Vector3 Min, Vector3 Max) : IRange<Vector3>
{
    public Vector3Range(Vector3 solid)
        : this(solid, solid) { }

    public static Vector3Range Zero => default;

    public readonly Vector3 SampleRange() =>
        new(Rand.Range(Min.X, Max.X), Rand.Range(Min.Y, Max.Y), Rand.Range(Min.Z, Max.Z));
}
