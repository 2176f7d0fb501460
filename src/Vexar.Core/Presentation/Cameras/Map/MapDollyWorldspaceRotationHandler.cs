namespace Vexar.Core.Presentation;

/// <summary>Turns a drag into a yaw about the player that keeps the grabbed ground under the pointer.</summary>
public sealed class MapDollyWorldspaceRotationHandler(Camera camera, ITref target)
{
    private const float NearReach = 50;
    private const float FarReach = 75;

    private Vector2 _screenspacePreviousPos;

    public float YawLs { get; private set; }

    public void HandleStart(Vector2 screenspaceInputPosition, float yaw) =>
        (_screenspacePreviousPos, YawLs) = (screenspaceInputPosition, yaw);

    public void HandleTick(Vector2 screenspaceInputPosition)
    {
        var (from, to) = (GroundOffset(_screenspacePreviousPos), GroundOffset(screenspaceInputPosition));
        YawLs -= float.RadiansToDegrees(MathF.Atan2(to.X * from.Z - to.Z * from.X, to.Z * from.Z + to.X * from.X));
        _screenspacePreviousPos = screenspaceInputPosition;
    }

    /// <summary>Towards the horizon and above it, a point in the ray's heading stands in for the ground.</summary>
    private Vector3 GroundOffset(Vector2 pixel)
    {
        var ray = camera.RayThrough(pixel);
        var far = ray.Direction.Flat().Normalized * NearReach;
        return ray.HitsPlane(target.Position, Vector3.Up, out var distance)
            ? Vector3.Mix(ray.PointAt(distance) - target.Position, far, (distance - NearReach) / (FarReach - NearReach))
            : far;
    }
}
