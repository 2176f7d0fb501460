namespace Vexar.Core.Presentation;

/// <summary>Offers a drag on its rectangle as state to be polled.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class DragCrier : Behaviour, IDragHandler
{
    internal bool ShowLog;
    private Vector2 _dragStartPos;
    private Vector2 _lastDragPos;

    public Vector2 DragStartPos => _dragStartPos;

    public bool IsInteractable { get; private set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>This frame's movement in pixels.</summary>
    public Vector2 DragDelta { get; private set; }

    /// <summary>Also ends a drag in progress, whatever the new value.</summary>
    public void SetIsInteractable(bool isInteractable) => (IsInteractable, IsDragging) = (isInteractable, false);

    public void OnDragStart(PointerEvent pointer)
    {
        if (pointer.IsUsed)
            return;
        if (ShowLog)
            Log.Info($"{Name} {nameof(DragCrier)}::{nameof(OnDragStart)} {pointer}");
        (IsDragging, _dragStartPos, _lastDragPos, DragDelta) = (true, pointer.Position, pointer.Position, Vector2.Zero);
        pointer.IsUsed = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        (DragDelta, _lastDragPos) = (pointer.Position - _lastDragPos, pointer.Position);
        pointer.IsUsed = true;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        (_lastDragPos, DragDelta, IsDragging) = (pointer.Position, Vector2.Zero, false);
        pointer.IsUsed = true;
    }

    // Cleared late, so that a reader sees the movement wherever its own step falls in the frame.
    protected override void OnLateStep() => DragDelta = Vector2.Zero;
}
