namespace Vexar.Core.Ui;

/// <summary>Where a touch, given in pixels, meets the plane of a widget in the interface's space.</summary>
public static class TouchPoint
{
    /// <summary>
    /// The point under the pixel on the plane through the widget that faces the camera. A camera that looks along the
    /// plane gives the widget's own position.
    /// </summary>
    public static Vector3 OnPlaneOf(Camera camera, Vector3 pixel, Transform widget)
    {
        var ray = camera.RayThrough(new Vector2(pixel.X, pixel.Y));
        var normal = widget.Forward;
        var facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-5f)
            return widget.Position;
        return ray.PointAt(Vector3.Dot(widget.Position - ray.Origin, normal) / facing);
    }
}
