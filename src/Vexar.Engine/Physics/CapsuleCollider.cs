/*
 * Describes the capsule as a sphere hull whose Y vector reaches from the centre to a cap's centre.
 */
namespace Vexar.Engine;

/// <summary>A capsule along its object's up axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected override Hull HullAround(Vector3 center)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        // The defaults at scale 1 give 2 / 2 - 0.5 = 0.5; too small a height leaves a sphere.
        return Hull.Sphere(center, radius) with { Y = Transform.Up * MathF.Max(Height * scale.Y / 2 - radius, 0) };
    }
}
