namespace Vexar.Workbench;

/// <summary>What a player can see of the interface, and where a press would reach it.</summary>
public static class Sight
{
    private const float FaintestAlpha = 0.05f;

    // Where a rectangle is tried, as fractions of it: the middle first, then towards its edges.
    private static readonly Vector2[] Spots =
    [
        .. from x in new[] { 0.5f, 0.15f, 0.85f } from y in new[] { 0.5f, 0.15f, 0.85f } select new Vector2(x, y),
    ];

    /// <summary>The texts on the screen, without their tags.</summary>
    public static IEnumerable<string> Texts => Labels.Select(label => label.PlainText);

    private static IEnumerable<Label> Labels =>
        OnCanvases<Label>()
            .Where(label =>
                label is { IsLive: true, Text.Length: > 0, Color.A: >= FaintestAlpha } && IsVisible(label.UiTransform)
            );

    /// <summary>The visible labels that read exactly so, whatever the case.</summary>
    public static IEnumerable<UiTransform> Reading(string text) =>
        Labels
            .Where(label => label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase))
            .Select(label => label.UiTransform);

    public static IEnumerable<UiTransform> Mentioning(string text) =>
        Labels
            .Where(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase))
            .Select(label => label.UiTransform);

    /// <summary>The visible objects with a name, or whose path ends in names such as "Row/Icon".</summary>
    public static IEnumerable<UiTransform> Named(string path) =>
        OnCanvases<UiTransform>()
            .Where(rect =>
                path.EndsWith(rect.Name, StringComparison.Ordinal)
                && $"/{rect.HierarchyPath}".EndsWith($"/{path}", StringComparison.Ordinal)
                && IsVisible(rect)
            );

    /// <summary>Every component of a kind on an active object of an enabled canvas.</summary>
    public static IEnumerable<T> OnCanvases<T>()
        where T : class => Canvas.All.Reverse().SelectMany(canvas => canvas.GetAllInChildren<T>()).Distinct();

    /// <summary>Whether some of it is on the screen, and neither faded out nor clipped away. It may be covered.</summary>
    public static bool IsVisible(UiTransform rect) => PixelsShowing(rect).Any();

    /// <summary>A pixel at which the hit test finds it, or the control that it is part of. Null if it is covered.</summary>
    public static Vector2? PixelToPress(UiTransform rect)
    {
        // A caption lets presses through to its button. It takes them for a moment, to show what lies in front of it.
        var graphic = rect.Get<Graphic>();
        var tookInput = graphic?.TakesInput ?? false;
        graphic?.TakesInput = true;
        var pixel = PixelsShowing(rect).Cast<Vector2?>().FirstOrDefault(spot => Reaches(spot!.Value, rect));
        graphic?.TakesInput = tookInput;
        return pixel;
    }

    private static bool Reaches(Vector2 pixel, UiTransform rect) =>
        HitTest.Frontmost(pixel)?.Transform is { } hit
        && (
            hit.IsWithin(rect)
            || (HandlerOf(hit) is { } handler && (handler == HandlerOf(rect) || IsCaptionBeside(rect, handler)))
        );

    private static bool IsCaptionBeside(UiTransform rect, Transform handler) =>
        rect.Get<Label>() is not null && handler.Parent == rect.Parent;

    private static Transform? HandlerOf(Transform start) =>
        Lineage(start)
            .FirstOrDefault(node => node.Get<IPressHandler>() is not null || node.Get<IClickHandler>() is not null);

    private static IEnumerable<Vector2> PixelsShowing(UiTransform rect)
    {
        if (
            rect is not { IsDestroyed: false, SceneObject.IsActiveInHierarchy: true, Canvas.IsLive: true }
            || AlphaOf(rect) < FaintestAlpha
        )
            return [];
        var screen = new Rect(Vector2.Zero, Display.Size);
        var frames = Lineage(rect)
            .OfType<UiTransform>()
            .Where(node => node == rect || node.Get<RectClip>() is { IsLive: true });
        return Spots
            .Select(spot => rect.LocalToScreen(rect.Rect.PointAt(spot)).GetValueOrDefault())
            .Where(pixel => screen.Contains(pixel) && frames.All(frame => frame.ContainsScreenPoint(pixel)));
    }

    private static float AlphaOf(Transform start) =>
        Lineage(start)
            .Aggregate(
                1f,
                (alpha, node) => node.Get<FadeGroup>() is { IsLive: true } group ? alpha * group.Alpha : alpha
            );

    private static IEnumerable<Transform> Lineage(Transform start)
    {
        for (var node = start; node is not null; node = node.Parent)
            yield return node;
    }
}
