/*
 * Turns the handler calls that UiInput sends to an object into calls of delegates added through
 * Listen. UiInput's search for a press, click, drag or wheel handler stops at an enabled relay
 * even with no listener for that kind, so handlers on ancestors then miss the event.
 */
namespace Vexar.Engine;

/// <summary>The things that the pointer can do to an object.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Press,
    Release,
    Click,
    DragStart,
    Drag,
    DragEnd,
    Wheel,
}

/// <summary>Takes every kind of pointer event on its object and passes each to the listeners for that kind.</summary>
public sealed class PointerRelay : Component, IHoverHandler, IPressHandler, IClickHandler, IDragHandler, IWheelHandler
{
    private readonly List<(PointerEventKind Kind, Action<PointerEvent> Listener)> _entries = [];

    /// <summary>
    /// Listeners of a kind run in the order added, and one added twice runs twice.
    /// </summary>
    public void Listen(PointerEventKind kind, Action<PointerEvent> listener) => _entries.Add((kind, listener));

    public void OnPointerEnter(PointerEvent pointer) => Relay(PointerEventKind.Enter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Relay(PointerEventKind.Exit, pointer);

    public void OnPress(PointerEvent pointer) => Relay(PointerEventKind.Press, pointer);

    public void OnRelease(PointerEvent pointer) => Relay(PointerEventKind.Release, pointer);

    public void OnClick(PointerEvent pointer) => Relay(PointerEventKind.Click, pointer);

    public void OnDragStart(PointerEvent pointer) => Relay(PointerEventKind.DragStart, pointer);

    public void OnDrag(PointerEvent pointer) => Relay(PointerEventKind.Drag, pointer);

    public void OnDragEnd(PointerEvent pointer) => Relay(PointerEventKind.DragEnd, pointer);

    public void OnWheel(PointerEvent pointer) => Relay(PointerEventKind.Wheel, pointer);

    private void Relay(PointerEventKind kind, PointerEvent pointer)
    {
        // With the count read once, a third entry added by the first of two waits for the next
        // event; foreach would throw when the list grew.
        for (int i = 0, count = _entries.Count; i < count; i++)
            if (_entries[i].Kind == kind)
                _entries[i].Listener(pointer);
    }
}
