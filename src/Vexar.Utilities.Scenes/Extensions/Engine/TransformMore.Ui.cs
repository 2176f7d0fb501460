namespace Vexar.Utilities;

// Placing, measuring and sampling interface rectangles.
public static partial class TransformMore
{
    /// <summary>Fits the rectangle to its anchors and resets the transform.</summary>
    public static void PanelZero(this UiTransform r)
    {
        r.SetOffsets(Vector2.Zero, Vector2.Zero);
        r.Zero();
    }

    /// <summary>
    /// Places a pooled instance in its parent. A stretched rectangle fills its anchors; one with a point anchor becomes
    /// half as wide as the parent. Either way it is as high as its anchors span.
    /// </summary>
    public static void ZeroLocalPositionRespectingAnchors(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        if (t is not UiTransform { Parent: UiTransform parent } r)
            return;
        var share = (1 - r.GetAnchorDelta().X) / 2;
        r.SetOffsets(new(parent.Rect.Left * share, 0), new(parent.Rect.Right * share, 0));
    }

    /// <summary>The horizontal span of the anchors; y is always 0.</summary>
    public static Vector2 GetAnchorDelta(this UiTransform r) => new(r.AnchorMax.X - r.AnchorMin.X, 0);

    /// <summary>A box as wide, high and deep as the rectangle's corners spread in the world, centred on its pivot.</summary>
    public static Bounds GetWorldBounds(this UiTransform r) => new(r.Position, r.GetWorldCorners().Bounds());

    /// <summary>In the rectangle's own space: one draw of the shared source across the edge.</summary>
    public static Vector2 GetRandomPointOnEdge(this UiTransform r, Edge edge)
    {
        var (x, y, width, height) = (r.Rect.X, r.Rect.Y, r.Rect.Width, r.Rect.Height);
        return edge switch
        {
            Edge.Left => new(x, Rand.Range(y, y + height)),
            Edge.Top => new(Rand.Range(x, x + width), y + height),
            Edge.Bottom => new(Rand.Range(x, x + width), y),
            _ => new(x + width, Rand.Range(y, y + height)),
        };
    }

    /// <summary>As an offset from the rectangle's centre, drawn across its width and then across its height.</summary>
    public static Vector2 GetRandomPointWithin(this UiTransform r)
    {
        var (halfWidth, halfHeight) = (r.Rect.Width / 2, r.Rect.Height / 2);
        var across = Rand.Range(-halfWidth, halfWidth);
        return new(across, Rand.Range(-halfHeight, halfHeight));
    }

    /// <summary>Tests a world point against the unscaled, padded size around the pivot, edges included.</summary>
    public static bool ContainsPoint(this UiTransform rt, Vector2 point, Vector2 padding)
    {
        // The edges are worked out from the pivot and compared with the point, so that a point placed on an edge so
        // worked out is inside; the distance from the pivot to it may round past the half size.
        var (pivot, half) = (rt.Position.AsVector2(), (rt.Rect.Size + padding) / 2);
        return pivot.X - half.X <= point.X
            && point.X <= pivot.X + half.X
            && pivot.Y - half.Y <= point.Y
            && point.Y <= pivot.Y + half.Y;
    }

    /// <summary>The direction from an edge into the rectangle.</summary>
    public static Vector2 GetAwayFromEdge(this Edge edge) =>
        edge switch
        {
            Edge.Left => Vector2.Right,
            Edge.Right => Vector2.Left,
            Edge.Top => Vector2.Down,
            Edge.Bottom => Vector2.Up,
            _ => Vector2.Zero,
        };

    /// <summary>The smallest rectangle around them all; for none, an empty one.</summary>
    public static Rect GetExtents(this IEnumerable<Rect> rects)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var rect in rects)
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
        return Rect.FromCorners(min, max);
    }
}
