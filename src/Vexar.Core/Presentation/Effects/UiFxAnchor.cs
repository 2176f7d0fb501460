namespace Vexar.Core.Presentation;

/// <summary>Where an effect in the interface stands over what it follows.</summary>
public static class UiFxAnchor
{
    /// <summary>How far a one-shot effect over a widget stands before it, toward the camera, in the interface's own units.</summary>
    private static readonly Vector3 LiftInUiUnits = new(0, 0, -50);

    /// <summary>
    /// Just before <paramref name="transform"/>, following it. Effects in the interface are sized in its own units, so
    /// the scale of what they follow must not shrink them.
    /// </summary>
    public static TransformTref Following(Transform transform) =>
        new(transform, AppConsts.UiFxOffset, default, Quaternion.Identity, default, Vector3.Zero, Vector3.One.Some());

    /// <summary>
    /// Following <paramref name="transform"/>, lifted toward the camera in front of it as a one-shot effect over a
    /// widget stands.
    /// </summary>
    public static TransformTref Lifted(Transform transform) =>
        new(transform, Lift(transform), default, Quaternion.Identity, default, Vector3.Zero, Vector3.One.Some());

    /// <summary>
    /// The way, in the world, from <paramref name="transform"/> to where a one-shot effect over it stands: toward the
    /// camera by the lift counted in the interface's own units, those of the canvas it is drawn on. The interface's
    /// camera stands only a few units of the world before its canvases, and a lift of that size in the world would put
    /// the effect behind the camera, out of sight; nor may a widget that is still scaling in lift it by less.
    /// </summary>
    public static Vector3 Lift(Transform transform)
    {
        var canvas = transform.SceneObject.GetInParents<Canvas>();
        if (canvas is null || canvas.IsInWorld || canvas.Camera.IfExists() is not { } camera)
            return (canvas?.Transform ?? transform).VectorToWorld(LiftInUiUnits);
        // The units are measured by the camera, not by the canvas's scale: a canvas taken up again in this frame is
        // only fitted to its camera in the frame's layout, and effects a view starts as it opens would stand in
        // world units until then.
        var eye = camera.Transform;
        var plane = eye.Position + eye.Forward * canvas.PlaneDistance;
        var (from, to) = (camera.WorldToScreen(plane), camera.WorldToScreen(plane + eye.Right));
        var pixelsPerWorldUnit = Vector2.Distance(new(from.X, from.Y), new(to.X, to.Y));
        return eye.Rotation * LiftInUiUnits * (canvas.PixelsPerUnit / pixelsPerWorldUnit);
    }
}
