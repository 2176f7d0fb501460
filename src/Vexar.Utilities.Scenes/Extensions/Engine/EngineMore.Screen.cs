namespace Vexar.Utilities;

// The screen against its portrait reference, and projections from it.
public static partial class EngineMore
{
    /// <summary>The size of the whole view in canvas units.</summary>
    public static readonly Vector2 UiCanvasScale = new(1500, 2668);

    public static readonly Plane GroundPlane = new(Vector3.UnitY, 0);

    public static float AspectRatioFix =>
        (float)Display.ReferenceWidth / Display.ReferenceHeight / (Display.Size.X / Display.Size.Y);

    public static float HeightScalingFix => Display.ReferenceHeight / Display.Size.Y * AspectRatioFix;

    public static float WidthScalingFix => Display.ReferenceWidth / Display.Size.X;

    public static bool IsCursorOnScreen() =>
        Vector2.GreaterThanAll(Input.PointerPosition, Vector2.Zero)
        && Vector2.LessThanAll(Input.PointerPosition, Display.Size);

    /// <summary>Where the line through a screen point meets the ground, which is behind the camera for the sky.</summary>
    public static Vector3 ScreenSpaceToGroundPlane(this Camera camera, Vector2 position)
    {
        var ray = camera.RayThrough(position);
        var approach = Plane.DotNormal(GroundPlane, ray.Direction);
        return Maths.Near(approach, 0)
            ? ray.Origin
            : ray.PointAt(-Plane.DotCoordinate(GroundPlane, ray.Origin) / approach);
    }

    public static Vector3 ScreenToCanvasSpace(this Camera camera, Vector3 screenSpacePosition) =>
        new(camera.ScreenToViewport(screenSpacePosition).AsVector2() * UiCanvasScale, 0);

    /// <summary>In degrees.</summary>
    public static float CalculateHorizontalFov(this Camera camera) =>
        2
        * MathF.Atan(MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2) * camera.Aspect)
        * Maths.RadiansToDegrees;

    /// <summary>A rough height that takes every letter as a square.</summary>
    public static float EstimateTextBoxHeightForText(string content, float width, float fontSize, float spacing) =>
        spacing + (content.Length / (width / fontSize) + 1) * fontSize;

    /// <summary>
    /// The widest line and the whole height of a text, in a label's look and wrapped at the width of a rectangle's
    /// size delta.
    /// </summary>
    public static Vector2 GetTextSize(string content, Label text, UiTransform transform) =>
        text.Measure(content, transform.SizeDelta.X);

    /// <summary>The centre of a rectangle in a canvas's own space.</summary>
    public static Vector2 GetUiElementInCanvasSpace(this Canvas canvas, UiTransform target) =>
        canvas.Transform.PointToLocal(target.PointToWorld(target.Rect.Center.WithZ(0))).AsVector2();
}
