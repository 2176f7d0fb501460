namespace Vexar.Core.Presentation;

/// <summary>Turns a drag into a yaw about the player that keeps the grabbed ground under the pointer.</summary>
public sealed class MapDollyWorldspaceRotationHandler(Camera camera, ITref target) : IMapDollyRotationHandler
{
    private const float NearReach = 50;
    private const float FarReach = 75;

    private Vector2 _screenspacePreviousPos;

    /// <summary>The driver sets it to the yaw it aims for at each start, so that a drag goes on from there.</summary>
    public float YawLs { get; set; }

    public void HandleStart(Vector3 screenspaceInputPosition) =>
        _screenspacePreviousPos = new(screenspaceInputPosition.X, screenspaceInputPosition.Y);

    public void HandleTick(Vector3 screenspaceInputPosition)
    {
        var pointer = new Vector2(screenspaceInputPosition.X, screenspaceInputPosition.Y);
        var (from, to) = (GroundOffset(_screenspacePreviousPos), GroundOffset(pointer));
        YawLs -= float.RadiansToDegrees(MathF.Atan2(to.X * from.Z - to.Z * from.X, to.Z * from.Z + to.X * from.X));
        _screenspacePreviousPos = pointer;
    }

    public void HandleEnd(Vector3 screenspaceInputPosition) { }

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
