/*
 * Passes pointer drags on as events: each handler updates the drag's state, then Report packs it
 * into a LocalDragInfo, stores that in LastDrag and invokes the stage's event.
 */
namespace Vexar.Core.Presentation;

/// <summary>Turns drags on its element into events. A drag begins only once an owner has made it interactable.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public class LocalDragCrier : Behaviour, IDragHandler, ILocalDragCrier, ICanBeInteractable, ICanBeReset
{
    public virtual SubEvent<LocalDragInfo> OnLocalDragBegin { get; } = new();
    public virtual SubEvent<LocalDragInfo> OnLocalDragTick { get; } = new();
    public virtual SubEvent<LocalDragInfo> OnLocalDragEnd { get; } = new();

    public virtual bool IsInteractable { get; set; }
    public bool IsDragging { get; private set; }
    public Option<LocalDragInfo> LastDrag { get; private set; }
    public DateTime DragStartTime { get; private set; }
    public Vector3 DragStart { get; private set; }
    public Vector3 DragEnd { get; private set; }

    /// <summary>
    /// Raises no event. Clearing LastDrag keeps the next drag from measuring its first movement
    /// from this one.
    /// </summary>
    public virtual void Reset() =>
        (IsDragging, DragStartTime, DragStart, DragEnd, LastDrag) = (
            false,
            WallClock.LocalNow,
            default,
            default,
            default
        );

    public virtual void OnDragStart(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        (IsDragging, DragStartTime) = (true, WallClock.LocalNow);
        DragStart = DragEnd = pointer.Position.WithZ(0);
        Report(OnLocalDragBegin);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        DragEnd = pointer.Position.WithZ(0);
        Report(OnLocalDragTick);
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        // Reports before the reset, which wipes the values that the report reads. The position is
        // that of the last tick, as the pointer isn't read here.
        Report(OnLocalDragEnd);
        Reset();
    }

    private void Report(SubEvent<LocalDragInfo> stage)
    {
        // The previous report is read before it is replaced: after one at x = 100, a report at x =
        // 110 carries a movement of 10.
        LastDrag = new(new(DragStartTime.Since(), DragStart, DragEnd, LastDrag));
        stage.Invoke(LastDrag.Val);
    }
}
