namespace Vexar.Engine;

/// <summary>Turns the polled input into events for the interface, at the start of each frame.</summary>
public static class UiInput
{
    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public const float DragThreshold = 10;

    private static readonly PointerEvent Pointer = new();

    // From the hit object up to its root.
    private static List<SceneObject> _hovered = [];
    private static List<SceneObject> _wasHovered = [];

    private static SceneObject? _pressed;
    private static SceneObject? _clickable;
    private static SceneObject? _draggable;
    private static Control? _selected;

    /// <summary>While off, nothing gets pointer events or typed text, and a press in progress is let go.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static bool IsPointerOverUi => _hovered.Count > 0;

    /// <summary>The control that was last pressed or tabbed to. A selected text field has the keyboard.</summary>
    public static Control? Selected
    {
        get => _selected;
        set
        {
            var old = _selected;
            if (old == value)
                return;
            _selected = value;
            Input.WantsText = value is TextField or KeyStop;
            old?.OnDeselected();

            // What the old control's listeners did holds over this request.
            if (_selected == value)
                value?.OnSelected();
        }
    }

    internal static void Dispatch()
    {
        Pointer.Position = Input.PointerPosition;
        Pointer.Delta = Input.PointerDelta;
        Pointer.Wheel = Input.Wheel;
        Pointer.Hit = IsEnabled ? HitTest.Frontmost(Pointer.Position)?.SceneObject : null;

        Hover();
        if (IsEnabled)
            Guard.Run(Type);
        // A button that the pointer pressed is selected too, yet takes no keys: Tab goes on from its own key stop.
        if (IsEnabled && _selected is not (TextField or KeyStop) && Input.WentDown(Key.Tab))
            Guard.Run(static () =>
            {
                var step = Input.IsHeld(Key.Shift) || Input.WentDown(Key.Shift) ? -1 : 1;
                (KeyFocus.After(_selected, step) ?? KeyFocus.Resume(step))?.TakeFocus();
            });
        if (IsEnabled && Input.WentDown(PointerButton.Primary))
            Press();
        else if (IsEnabled)
            Drag();
        if (!IsEnabled || !Input.IsHeld(PointerButton.Primary))
            Release();
        if (Pointer.Wheel != default)
            Send<IWheelHandler>(Nearest<IWheelHandler>(Pointer.Hit), static handler => handler.OnWheel(Pointer));
    }

    internal static void Reset()
    {
        // The last frame's list as well: an engine that has shut down must leave none of its objects held here.
        _hovered.Clear();
        _wasHovered.Clear();
        _pressed = _clickable = _draggable = null;
        _selected = null;
        Pointer.Hit = null;
        Pointer.IsDragging = false;
        IsEnabled = true;
        HitTest.Reset();
        KeyFocus.Reset();
    }

    private static void Hover()
    {
        (_hovered, _wasHovered) = (_wasHovered, _hovered);
        _hovered.Clear();
        for (var node = Pointer.Hit?.Transform; node is not null; node = node.Parent)
            _hovered.Add(node.SceneObject);

        foreach (var left in _wasHovered)
            if (!_hovered.Contains(left))
                Send<IHoverHandler>(left, static handler => handler.OnPointerExit(Pointer));
        foreach (var entered in _hovered)
            if (!_wasHovered.Contains(entered))
                Send<IHoverHandler>(entered, static handler => handler.OnPointerEnter(Pointer));
    }

    private static void Type()
    {
        // Tab moves the focus, so the field is looked up for each stroke.
        foreach (var stroke in Input.Strokes)
            switch (Selected)
            {
                case TextField field:
                    field.Take(stroke);
                    break;
                case KeyStop stop:
                    stop.Take(stroke);
                    break;
            }
    }

    private static void Press()
    {
        Pointer.PressPosition = Pointer.Position;
        KeyFocus.ForgetTrail();
        Guard.Run(static () =>
            Selected = Pointer.Hit?.GetInParents<Control>() is { IsUsable: true } control ? control : null
        );
        _pressed = Nearest<IPressHandler>(Pointer.Hit);
        _clickable = Nearest<IClickHandler>(Pointer.Hit);
        _draggable = Nearest<IDragHandler>(Pointer.Hit);
        Send<IPressHandler>(_pressed, static handler => handler.OnPress(Pointer));
    }

    private static void Drag()
    {
        if (_draggable is null || Pointer.Delta == default)
            return;
        if (!Pointer.IsDragging)
        {
            if (Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold)
                return;
            Pointer.IsDragging = true;
            if (_clickable != _draggable)
                _clickable = null;
            Send<IDragHandler>(_draggable, static handler => handler.OnDragStart(Pointer));
        }
        Send<IDragHandler>(_draggable, static handler => handler.OnDrag(Pointer));
    }

    private static void Release()
    {
        Send<IPressHandler>(_pressed, static handler => handler.OnRelease(Pointer));
        if (_clickable is not null && _clickable == Nearest<IClickHandler>(Pointer.Hit))
            Send<IClickHandler>(_clickable, static handler => handler.OnClick(Pointer));
        if (Pointer.IsDragging)
            Send<IDragHandler>(_draggable, static handler => handler.OnDragEnd(Pointer));
        _pressed = _clickable = _draggable = null;
        Pointer.IsDragging = false;
    }

    /// <summary>The nearest object, at or above <paramref name="start"/>, that handles a kind of event.</summary>
    private static SceneObject? Nearest<T>(SceneObject? start)
    {
        if (start is not { IsDestroyed: false })
            return null;
        for (var node = start.Transform; node is not null; node = node.Parent)
            foreach (var component in node.SceneObject.Components)
                if (component is T && component.Enabled)
                    return node.SceneObject;
        return null;
    }

    private static void Send<T>(SceneObject? target, Action<T> tell)
    {
        Pointer.IsUsed = false;

        // A handler may deactivate or destroy the object, or add to its components.
        for (
            var i = 0;
            target is { IsDestroyed: false, IsActiveInHierarchy: true } && i < target.Components.Length;
            i++
        )
            if (target.Components[i] is { Enabled: true } and T handler)
                Guard.Run(handler, tell);
    }
}
