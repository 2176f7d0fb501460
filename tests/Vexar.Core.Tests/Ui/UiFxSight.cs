namespace Vexar.Core.Tests;

/// <summary>Whether the interface's camera sees an effect over a widget, and sees it in front of the widget.</summary>
internal static class UiFxSight
{
    /// <summary>
    /// Asserts that <paramref name="at"/> covers the widget's pixel, stands nearer the camera than the widget does, and
    /// lies beyond the camera's near plane, where it is drawn.
    /// </summary>
    public static void AssertSeenInFrontOf(Transform widget, Vector3 at) =>
        AssertSeenInFrontOf(widget, widget.Position, at);

    /// <summary>The same, for the point where the widget stood when the effect began.</summary>
    public static void AssertSeenInFrontOf(Transform widget, Vector3 stoodAt, Vector3 at)
    {
        var camera = widget.GetInParents<Canvas>()!.Camera!;
        var eye = camera.Transform;
        float Depth(Vector3 point) => Vector3.Dot(point - eye.Position, eye.Forward);

        Assert.InRange(Depth(at), camera.NearPlane, Depth(stoodAt) - 0.01f);
        var (seen, over) = (camera.WorldToScreen(at), camera.WorldToScreen(stoodAt));
        Assert.InRange(Vector2.Distance(new(seen.X, seen.Y), new(over.X, over.Y)), 0, 0.5f);
    }
}
