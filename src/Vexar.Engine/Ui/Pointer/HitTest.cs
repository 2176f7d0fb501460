namespace Vexar.Engine;

/// <summary>Finds the graphics under a pixel: the front canvas first, and in each the last drawn first.</summary>
public static class HitTest
{
    private static readonly List<Canvas> Canvases = [];

    /// <summary>The graphic that a press at a pixel would hit.</summary>
    public static Graphic? Frontmost(Vector2 pixel) => Search(pixel, null);

    /// <summary>
    /// Whether a graphic of a canvas in front of the element's own lies over the element's centre. It asks of the
    /// element's place, so it answers for an element that is hidden as for one that is shown.
    /// </summary>
    public static bool IsOverlaid(UiTransform element)
    {
        if (element.Canvas is not { } own || element.LocalToScreen(element.Rect.Center) is not { } centre)
            return false;
        if (Frontmost(centre) is not { } hit || hit.Transform.IsWithin(element.Transform))
            return false;
        // The search has just left the canvases in order, the frontmost first.
        var front = Canvases.IndexOf(own);
        return front < 0
            || hit.UiTransform.Canvas is { } over && Canvases.IndexOf(over) is var at && at >= 0 && at < front;
    }

    public static List<Graphic> All(Vector2 pixel)
    {
        List<Graphic> hits = [];
        Search(pixel, hits);
        return hits;
    }

    // The list keeps the canvases of the last search until the next, which an engine that has shut down never makes.
    internal static void Reset() => Canvases.Clear();

    private static Graphic? Search(Vector2 pixel, List<Graphic>? all)
    {
        Canvas.FrontToBack(Canvases);
        foreach (var canvas in Canvases)
            if (canvas.RayThrough(pixel) is { } ray && Search(canvas.Transform, canvas, ray, all) is { } hit)
                return hit;
        return null;
    }

    /// <summary>Returns the first hit, or collects every hit in <paramref name="all"/> and returns none.</summary>
    private static Graphic? Search(Transform node, Canvas canvas, in Ray ray, List<Graphic>? all)
    {
        Graphic? graphic = null;
        foreach (var component in node.SceneObject.Components)
        {
            switch (component)
            {
                case Graphic { Enabled: true, TakesInput: true } found:
                    graphic = found;
                    break;
                case FadeGroup { Enabled: true, TakesInput: false }:
                case RectClip { Enabled: true } clip when !clip.UiTransform.IsHitBy(ray):
                case Canvas { Enabled: true } other when other != canvas:
                    return null;
            }
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
            if (node.Children[i] is { SceneObject.IsActive: true } child && Search(child, canvas, ray, all) is { } hit)
                return hit;

        if (graphic is null || !graphic.UiTransform.IsHitBy(ray))
            return null;
        all?.Add(graphic);
        return all is null ? graphic : null;
    }
}
