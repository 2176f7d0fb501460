namespace Vexar.Engine;

/// <summary>A sphere that grows with the largest axis of its transform's scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Hull HullAround(Vector3 center)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return Hull.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
