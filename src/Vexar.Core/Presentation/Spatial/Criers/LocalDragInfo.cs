namespace Vexar.Core.Presentation;

/// <summary>The state of a drag, in pixels. The first report carries its own position as its movement.</summary>
public readonly struct LocalDragInfo(float timeElapsed, Vector3 from, Vector3 to, Option<LocalDragInfo> last)
{
    public float TimeElapsed { get; } = timeElapsed;
    public Vector3 StartPosition { get; } = from;
    public Vector3 DragPosition { get; } = to;
    public Vector3 DeltaSinceLast { get; } = last.HasVal ? to - last.Val.DragPosition : to;

    public override string ToString() => $"{TimeElapsed}, {StartPosition} -> {DragPosition}";
}
