namespace Vexar.Core.Presentation;

/// <summary>Turns a press on its element, by finger or mouse, into the events of a click.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public class LocalMouseCrier : BakedBehaviour, ILocalClickCrier, IPressHandler, IHoverHandler
{
    /// <summary>How far a press may move, as a multiple of the element's width and height.</summary>
    public float AllowedTouchMovementWhileClickingMulti = 1;
    public bool ShowLog;

    [BakeLocal]
    internal UiTransform _rect = null!;

    internal bool _isBlockedByUi;
    internal bool _allowClickStartFromEnter;
    internal Camera? _camOverride;

    /// <summary>Where Tab stops for this element; Enter or Space there is a click.</summary>
    internal KeyStop? _keyStop;

    private bool _isInteractable = true;
    private bool _isCurrentlyBeingClicked;
    private Option<ITouchSession> _currentClick;

    public virtual SubEvent OnClickStart { get; } = new();

    public virtual SubEvent OnClickConfirm { get; } = new();

    public virtual SubEvent OnClickCancel { get; } = new();

    /// <summary>In pixels.</summary>
    public Vector3 LastClickPos { get; private set; }

    public bool IsInteractable => _isInteractable;

    public bool IsCurrentlyBeingClicked => _isCurrentlyBeingClicked;

    /// <summary>Whether a press at the element's centre would reach it, rather than whatever lies over it.</summary>
    public bool IsUncovered =>
        _rect.LocalToScreen(_rect.Rect.Center) is { } centre
        && HitTest.Frontmost(centre)?.Transform.IsWithin(Transform) == true;

    public void SetIsInteractable(bool isInteractable)
    {
        if (_isInteractable == isInteractable)
            return;
        _isInteractable = isInteractable;
        if (!isInteractable)
            Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (_keyStop is not null)
            _keyStop.Activated += ClickByKey;
    }

    /// <summary>A whole click from the keyboard, as a press and release on the element would make.</summary>
    public void ClickByKey()
    {
        if (IsCurrentlyBeingClicked || !IsInteractable)
            return;
        OnClickStart.Invoke();
        OnClickConfirm.Invoke();
    }

    /// <summary>Cancels the click in progress.</summary>
    public void Clear() => EndClick(isConfirmed: false);

    /// <summary>Forgets the click in progress, without an event.</summary>
    public void BreakClick()
    {
        if (ShowLog && _isCurrentlyBeingClicked)
            Log.Info($"{Name}::BreakClick");
        (_currentClick, _isCurrentlyBeingClicked) = (default, false);
    }

    public virtual void OnPress(PointerEvent pointer)
    {
        if (pointer.IsUsed)
            return;
        foreach (var touch in Input.Touches)
            if (touch.FingerId < Input.Touches.Count)
                TryStart(new TrueTouchSession(touch.FingerId, touch.Position));
        if (Input.Touches.Count == 0 && (Input.IsHeld(PointerButton.Primary) || Input.WentDown(PointerButton.Primary)))
            TryStart(new SimulatedTouchSession(Input.PointerPosition));
        pointer.IsUsed = true;
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
            EndClick(IsPointInRect(pointer.Position));
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (_allowClickStartFromEnter)
            OnPress(pointer);
    }

    // A lifted finger leaves the element too, and that ends its click as a release would.
    public virtual void OnPointerExit(PointerEvent pointer) =>
        EndClick(_currentClick.HasValOut(out var click) && click.IsEnded);

    protected override void OnEnable() => (_currentClick, _isCurrentlyBeingClicked) = (default, false);

    protected override void OnDisable() => Clear();

    protected override void OnStep()
    {
        if (!_currentClick.HasValOut(out var click))
            return;
        LastClickPos = click.CurrentPosition.WithZ(0);
        var moved = Vector2.Abs(click.Delta);
        var allowed = _rect.Size * AllowedTouchMovementWhileClickingMulti;
        if (click.IsEnded)
            EndClick(isConfirmed: true);
        else if (moved.X > allowed.X || moved.Y > allowed.Y || !IsPointInRect(click.CurrentPosition))
            EndClick(isConfirmed: false);
    }

    private void TryStart(ITouchSession session)
    {
        if (IsCurrentlyBeingClicked || !IsInteractable || !IsPointInRect(session.StartPosition))
            return;
        if (_isBlockedByUi && EngineMore.IsHoveringOverUiThatIsntMe(SceneObject))
        {
            if (ShowLog)
                Log.Info($"{Name}::HandleClickStart blocked by ui");
            return;
        }
        (_currentClick, _isCurrentlyBeingClicked) = (session.Some(), true);
        LastClickPos = session.CurrentPosition.WithZ(0);
        if (ShowLog)
            Log.Info($"{Name}::HandleClickStart @ {LastClickPos}");
        OnClickStart.Invoke();
    }

    private void EndClick(bool isConfirmed)
    {
        var wasBeingClicked = _isCurrentlyBeingClicked;
        (_currentClick, _isCurrentlyBeingClicked) = (default, false);
        if (!wasBeingClicked)
            return;
        var confirmed = isConfirmed && _isInteractable;
        if (ShowLog)
            Log.Info($"{Name}::HandleClickEnd confirmed: {confirmed}");
        (confirmed ? OnClickConfirm : OnClickCancel).Invoke();
    }

    // Without an override, the element is seen through the camera of its canvas.
    private bool IsPointInRect(Vector2 pixel) => _rect.ContainsScreenPoint(pixel, _camOverride);
}
