namespace Vexar.Core.Presentation;

/// <summary>The state and events that the hold criers share. Each kind has its own rule for a pointer that leaves.</summary>
public abstract class LocalHoldCrier
    : Behaviour,
        ILocalHoldCrier,
        ICanBeInteractable,
        ICanBeReset,
        IPressHandler,
        IHoverHandler
{
    public bool IgnoreIfOveringOverUi;

    [ResolveStatic]
    private readonly IPointerTracker _canvasPointerTracker = null!;

    private bool _isPendingPointerLeave;

    private bool _isHeld;

    public virtual SubEvent<LocalHoldInfo> OnHoldStart { get; } = new();
    public virtual SubEvent<LocalHoldInfo> OnHoldTick { get; } = new();
    public virtual SubEvent<LocalHoldInfo> OnHoldConfirm { get; } = new();
    public virtual SubEvent<LocalHoldInfo> OnHoldCancel { get; } = new();

    /// <summary>Switching it off does not end a hold in progress.</summary>
    public virtual bool IsInteractable { get; set; } = true;

    public virtual bool IsHeld => _isHeld;
    public bool IsPointerOverThis { get; private set; }
    public DateTime HoldStartTime { get; private set; } = WallClock.LocalNow;
    public Vector3 HoldStart { get; private set; }
    public Vector3 HoldEnd { get; private set; }

    protected Vector3 TrackedPosition => _canvasPointerTracker.CurrentPosition;

    public virtual void Reset() =>
        (_isHeld, HoldStartTime, HoldStart, HoldEnd) = (false, WallClock.LocalNow, default, default);

    public virtual void OnPress(PointerEvent pointer)
    {
        Trace("OnPointerDown", $"interactable: {IsInteractable}, position: {pointer.Position}");
        if (IsInteractable && !(IgnoreIfOveringOverUi && EngineMore.IsHoveringOverUi()))
            StartHold(GetStartPosition(pointer));
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        Trace("OnPointerEnter", $"held: {IsHeld}");
        (IsPointerOverThis, _isPendingPointerLeave) = (true, false);
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        Trace("OnPointerExit", $"held: {IsHeld}");
        _isPendingPointerLeave = true;
    }

    protected abstract Vector3 GetStartPosition(PointerEvent pointer);

    /// <summary>Runs each frame after the tick and before the release.</summary>
    protected virtual void WatchPointer() { }

    /// <summary>Runs last in the step after the pointer left, so that a release in the same frame comes first.</summary>
    protected virtual void AfterPointerLeft() { }

    /// <summary>Writes what one step does, for the kinds that keep a log.</summary>
    protected virtual void Trace(string step, string values) { }

    protected override void OnWake() => Resolve.Auto(this);

    // A hidden element misses the release, and would come back still held.
    protected override void OnDisable() => Reset();

    protected sealed override void OnStep()
    {
        if (IsHeld)
        {
            HoldEnd = TrackedPosition;
            OnHoldTick.Invoke(Describe());
        }
        WatchPointer();
        if (IsHeld && Input.WentUp(PointerButton.Primary))
            Confirm();
        if (!_isPendingPointerLeave)
            return;
        _isPendingPointerLeave = false;
        AfterPointerLeft();
        IsPointerOverThis = false;
    }

    protected void StartHold(Vector3 position)
    {
        Trace("StartHold", $"position: {position}");
        (_isHeld, HoldStartTime, HoldStart, HoldEnd) = (true, WallClock.LocalNow, position, position);
        OnHoldStart.Invoke(Describe());
    }

    protected void Confirm(Option<LocalInputIntent> intent = default)
    {
        var info = Describe(intent);
        Trace("ConfirmHold", $"{info}");
        OnHoldConfirm.Invoke(info);
        Reset();
    }

    protected void Cancel()
    {
        var info = Describe();
        Trace("CancelHold", $"{info}");
        OnHoldCancel.Invoke(info);
        Reset();
    }

    private LocalHoldInfo Describe(Option<LocalInputIntent> intent = default) =>
        new(HoldStartTime.Since(), IsPointerOverThis, intent, HoldStart, HoldEnd);
}
