/*
 * Walks a canvas's hierarchy depth first and gathers what its graphics draw into one geometry,
 * with batches that name index ranges in it. Build resets the state and starts Visit at the
 * canvas. Visit carries the matrix, fade and clip down the tree and hands visible graphics to Add,
 * which places their vertices in canvas space, cuts them if a clip applies and records a batch. A
 * parent is added before its children, so the order of the indices is the drawing order.
 */
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>Joins the graphics of a canvas, in hierarchy order, into one geometry and as few batches as it can.</summary>
internal sealed class CanvasBatcher
{
    private const float LeastAlpha = 0.002f;

    /// <summary>
    /// Scratch space shared by all batchers, so two builds must not run at the same time.
    /// </summary>
    private static readonly Geometry Unclipped = new();

    private readonly List<UiBatch> _batches = [];
    private float _pixelsPerUnit;
    private Vector2? _pixelOrigin;

    /// <summary>In the canvas's own space.</summary>
    public Geometry Geometry { get; } = new();

    /// <summary>
    /// The span looks straight into the list, so it must not be kept across a Build.
    /// </summary>
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public void Build(Canvas canvas)
    {
        Geometry.Clear();
        _batches.Clear();
        _pixelsPerUnit = canvas.PixelsPerUnit;
        _pixelOrigin = canvas.IsInWorld ? null : canvas.UiTransform.Rect.Min;
        // Starting from the identity leaves out the canvas's own transform, which keeps the
        // geometry in canvas space.
        Visit(canvas.Transform, Matrix4x4.Identity, 1, null, canvas);
    }

    private void Visit(Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip, Canvas canvas)
    {
        Graphic? graphic = null;
        // The graphic is only remembered here and added after the loop, so a fade or clip on the
        // same object applies to it whatever the component order. Alpha and clip are passed by
        // value, so changes reach descendants but not siblings.
        foreach (var component in node.SceneObject.Components)
        {
            switch (component)
            {
                case Graphic { Enabled: true } found:
                    graphic = found;
                    break;
                case FadeGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectClip { Enabled: true } clipper:
                    // The clip is an upright box around the rectangle: a 100 by 100 square turned
                    // by 45 degrees clips to about 141 by 141.
                    var area = Enclose(clipper.UiTransform.Rect, toCanvas);
                    clip = clip?.Intersect(area) ?? area;
                    break;
                case Canvas { Enabled: true } other when other != canvas:
                    return;
            }
        }

        // Nested fades multiply, so two groups at 0.04 give 0.0016 and the whole branch is
        // skipped.
        if (alpha < LeastAlpha || clip is { IsEmpty: true })
            return;
        if (graphic is not null && graphic.Color.A * alpha >= LeastAlpha)
            Add(graphic, toCanvas, alpha, clip);
        for (var i = 0; i < node.ChildCount; i++)
            if (node.Children[i] is { SceneObject.IsActive: true } child)
                Visit(child, child.LocalToParent * toCanvas, alpha, clip, canvas);
    }

    private void Add(Graphic graphic, in Matrix4x4 toCanvas, float alpha, Rect? clip)
    {
        var scale = new Vector3(toCanvas.M21, toCanvas.M22, toCanvas.M23).Length();
        var source = graphic.Refresh(_pixelsPerUnit * scale, _pixelsPerUnit);
        var firstIndex = Geometry.IndexCount;
        var target = clip is null ? Geometry : Unclipped;
        Unclipped.Clear();

        var firstVertex = target.VertexCount;
        target.Append(source);
        Place(
            target.EditVertices()[firstVertex..],
            toCanvas,
            graphic.Tint with
            {
                A = graphic.Tint.A * alpha,
            },
            graphic.Snapping
        );
        // Cutting comes after placing because the clip is in canvas space. It may leave no indices
        // at all, which AddBatch allows for.
        if (clip is { } area)
            Geometry.AddInside(Unclipped, area);

        var material = graphic.Material.IfExists() ?? Material.Ui;
        AddBatch(new(graphic.MainTexture, material, firstIndex, Geometry.IndexCount - firstIndex));
    }

    private void Place(Span<Vertex> vertices, Matrix4x4 toCanvas, Color tint, PixelSnapping snapping)
    {
        var isUpright = MathF.Abs(toCanvas.M12) + MathF.Abs(toCanvas.M21) < 1e-4f;
        if (_pixelOrigin is null || !isUpright)
            snapping = PixelSnapping.None;
        if (snapping == PixelSnapping.Origin)
            toCanvas.Translation = Snap(toCanvas.Translation);

        foreach (ref var vertex in vertices)
        {
            var position = Vector3.Transform(vertex.Position, toCanvas);
            vertex.Position = snapping == PixelSnapping.Corners ? Snap(position) : position;
            vertex.Color *= tint;
        }
    }

    private Vector3 Snap(Vector3 position)
    {
        // The bias is just off a half, so that edges which lie exactly between two pixels all go the same way.
        var origin = _pixelOrigin.GetValueOrDefault();
        // At 2 pixels per unit from origin 0, 3.3 becomes 6.6 + 0.49, floors to 7 and returns as
        // 3.5; 3.25 lies on a half and goes down to 3.
        var pixel = (position.AsVector2() - origin) * _pixelsPerUnit + new Vector2(0.49f);
        return new(origin + new Vector2(MathF.Floor(pixel.X), MathF.Floor(pixel.Y)) / _pixelsPerUnit, position.Z);
    }

    private void AddBatch(UiBatch batch)
    {
        // Joining works because a new range starts where the last one ended. Only the last batch
        // is tried, since joining an earlier one would change the drawing order. An empty batch is
        // dropped, so it does not part two equal neighbours.
        if (_batches is [.., var last] && last.Texture == batch.Texture && last.Material == batch.Material)
            _batches[^1] = last with { IndexCount = last.IndexCount + batch.IndexCount };
        else if (batch.IndexCount > 0)
            _batches.Add(batch);
    }

    private static Rect Enclose(Rect rect, in Matrix4x4 matrix)
    {
        var box = new Bounds(new(rect.Center, 0), new(rect.Size, 0)).Transformed(matrix);
        return Rect.FromCorners(box.Min.AsVector2(), box.Max.AsVector2());
    }
}
