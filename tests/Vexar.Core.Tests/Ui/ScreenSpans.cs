namespace Vexar.Core.Tests;

/// <summary>The pixels of the screen that an interface rectangle covers, as the camera of its canvas draws it.</summary>
internal static class ScreenSpans
{
    /// <summary>The pixel columns that the rectangle covers, from the left of the screen.</summary>
    public static (float Left, float Right) Columns(UiTransform rect)
    {
        var (low, high) = Corners(rect);
        return (MathF.Min(low.X, high.X), MathF.Max(low.X, high.X));
    }

    /// <summary>The pixel rows that the rectangle covers, from the foot of the screen up.</summary>
    public static (float Bottom, float Top) Rows(UiTransform rect)
    {
        var (low, high) = Corners(rect);
        return (MathF.Min(low.Y, high.Y), MathF.Max(low.Y, high.Y));
    }

    private static (Vector3 Low, Vector3 High) Corners(UiTransform rect)
    {
        var camera = rect.GetInParents<Canvas>()!.Camera ?? Camera.Main!;
        return (
            camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Left, rect.Rect.Bottom, 0))),
            camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Right, rect.Rect.Top, 0)))
        );
    }
}
