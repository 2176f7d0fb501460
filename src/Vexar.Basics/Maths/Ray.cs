namespace Vexar.Basics;

/// <summary>A half-line with a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Finds where the ray meets a plane, from either side.</summary>
    public bool HitsPlane(Vector3 pointOnPlane, Vector3 normal, out float distance)
    {
        var slope = Vector3.Dot(Direction, normal);
        var parallel = MathF.Abs(slope) < 1e-8f;
        distance = parallel ? 0f : Vector3.Dot(pointOnPlane - Origin, normal) / slope;
        return !parallel && distance >= 0f;
    }
}
