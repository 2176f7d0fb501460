namespace Vexar.Engine;

/// <summary>The points on one side of a line: the side that the normal points to.</summary>
internal readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    public float DepthOf(Vector3 position) => Vector2.Dot(position.AsVector2() - Point, Normal);
}
