namespace Vexar.Core.Presentation;

/// <summary>
/// A canvas of its own just behind the canvas that holds it, whose ground lies under a part of that canvas. An effect
/// played just behind the holding canvas then comes between the ground and the words on it: a puff that announces a
/// line bursts from behind the line rather than over its letters.
/// </summary>
public sealed class CanvasUnderlay : Behaviour
{
    /// <summary>How far behind the holding canvas this one hangs; effects behind that canvas stand nearer.</summary>
    public const float Depth = 1;

    /// <summary>The underlay's own canvas, on this object.</summary>
    internal Canvas _canvas = null!;

    /// <summary>Gives the underlay the fade of the screen that holds it, which its canvas does not reach.</summary>
    internal FadeGroup _fade = null!;

    /// <summary>The ground, a child of the underlay's canvas.</summary>
    internal UiTransform _ground = null!;

    /// <summary>The part of the holding canvas that the ground lies under.</summary>
    internal UiTransform _under = null!;

    private readonly Vector3[] _corners = new Vector3[4];

    protected override void OnEnable() => Follow();

    protected override void OnLateStep() => Follow();

    private void Follow()
    {
        if (Transform.Parent?.SceneObject.GetInParents<Canvas>() is not { } host)
            return;
        (_canvas.Camera, _canvas.PlaneDistance) = (host.Camera, host.PlaneDistance + Depth);
        (_canvas.SortingLayer, _canvas.SortingOrder) = (host.SortingLayer, host.SortingOrder);

        var alpha = 1f;
        for (var node = Transform.Parent; node is not null && node != host.Transform; node = node.Parent)
            if (node.SceneObject.Get<FadeGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        _fade.Alpha = alpha;

        // Both canvases fill the screen before one camera, so a point of the one lies in the same place on the other.
        _under.GetWorldCorners(_corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in _corners)
        {
            var local = _canvas.Transform.PointToLocal(corner).AsVector2();
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }
        var origin = _canvas.UiTransform.Rect.Min;
        _ground.SetOffsets(min - origin, max - origin);
    }
}
