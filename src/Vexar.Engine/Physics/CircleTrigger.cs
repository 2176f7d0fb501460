namespace Vexar.Engine;

/// <summary>A circle in the world's x-y plane that meets other circles at any depth. Pausing physics does not stop it.</summary>
public sealed class CircleTrigger : ContactShape<CircleTrigger>
{
    /// <summary>In the object's own space.</summary>
    public Vector2 Center { get; set; }

    /// <summary>In the object's own space.</summary>
    public float Radius { get; set; } = 0.5f;

    private Vector2 WorldCenter => Transform.PointToWorld(new Vector3(Center, 0)).AsVector2();

    private float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Radius * MathF.Max(scale.X, scale.Y);
        }
    }

    internal bool Overlaps(CircleTrigger other) =>
        Vector2.Distance(WorldCenter, other.WorldCenter) < WorldRadius + other.WorldRadius;
}
