namespace Vexar.Core.Presentation;

/// <summary>A range of 3D vectors, drawn axis by axis.</summary>
public sealed class Vector3Range(Vector3 min, Vector3 max) : IRange<Vector3>
{
    public Vector3Range(Vector3 solid)
        : this(solid, solid) { }

    /// <summary>A new range at zero each time, so that no owner changes another's.</summary>
    public static Vector3Range Zero => new(Vector3.Zero);

    public Vector3 Min { get; set; } = min;
    public Vector3 Max { get; set; } = max;

    public Vector3 SampleRange() => new(Rand.Range(Min.X, Max.X), Rand.Range(Min.Y, Max.Y), Rand.Range(Min.Z, Max.Z));
}
