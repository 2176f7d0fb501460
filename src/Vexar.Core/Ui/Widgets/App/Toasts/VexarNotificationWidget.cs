namespace Vexar.Core.Ui;

/// <summary>
/// A toast of the game's notification feed: it grows in, holds the focus for a moment and expires, and a paused battle
/// stops its clock. It can be pressed if its notification has something to do.
/// </summary>
public abstract class VexarNotificationWidget<T> : MControllerBehaviour<VexarNotificationWidget<T>.Model>
    where T : class, IVexarNotification
{
    public const float DefaultFocusTime = 0.1f;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal Button _selectButton = null!;

    /// <summary>The toast's height factors; the first leads, and says when the toast is at rest.</summary>
    internal FloatLerper[] _heightLerpers = [];

    internal UiTransform _rect = null!;

    public bool IsAtRest = true;
    public bool IsFinishedFocus;
    public bool NeedsReheighting;
    public bool HasExpiredLifeTime;

    /// <summary>Seconds of the current period: first the focus, then the life time.</summary>
    public float ElapsedTime;

    /// <summary>How tall the kind stands before its words ask for more.</summary>
    public abstract float BaseHeight { get; }

    public override void Set(Model m)
    {
        base.Set(m);
        IsAtRest = IsFinishedFocus = NeedsReheighting = HasExpiredLifeTime = false;
        ElapsedTime = 0;
        _selectButton.SceneObject.SetActive(m.Notification.OnSelected.HasVal);
        Grow(from: 0);
    }

    /// <summary>Shrinks away first; a toast without a height to animate ends at once.</summary>
    public override void End(Action? onFinished)
    {
        if (_heightLerpers.Length == 0)
        {
            base.End(onFinished);
            return;
        }
        _heightLerpers[0].Set(0, Timing.ShortEase, () => EndShrunk(onFinished));
        for (var i = 1; i < _heightLerpers.Length; i++)
            _heightLerpers[i].Set(0, Timing.ShortEase);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock.IsPaused || !IsAtRest || HasExpiredLifeTime)
            return;
        ElapsedTime += FrameTime.Delta;
        if (IsFinishedFocus)
            TickLifeTime();
        else
            TickFocus();
    }

    /// <summary>Animates the height again, as after a change of the words, without leaving the current period.</summary>
    protected override void OnLateStep()
    {
        if (NoM || !NeedsReheighting)
            return;
        Grow(from: null);
        NeedsReheighting = false;
    }

    protected virtual void TickFocus()
    {
        if (ElapsedTime >= DefaultFocusTime)
            DoFocusDone();
    }

    // A toast without a life time stays until it is ended.
    protected void TickLifeTime()
    {
        if (M.Notification.LifeTime.HasValOut(out var lifeTime) && ElapsedTime >= lifeTime)
            DoExpire();
    }

    /// <summary>Expires the toast now, whatever its time.</summary>
    protected void DoExpire()
    {
        HasExpiredLifeTime = true;
        if (M.OnExpired.HasValOut(out var onExpired))
            onExpired();
    }

    /// <summary>Ends the toast's focus now, whatever its time.</summary>
    protected void DoFocusDone()
    {
        (ElapsedTime, IsFinishedFocus) = (0, true);
        if (M.OnFocusDone.HasValOut(out var onFocusDone))
            onFocusDone();
    }

    private void OnSelectClicked()
    {
        if (HasM && M.Notification.OnSelected.HasValOut(out var onSelected))
            onSelected();
    }

    private void Grow(float? from)
    {
        if (_heightLerpers.Length == 0)
        {
            IsAtRest = true;
            return;
        }
        for (var i = 0; i < _heightLerpers.Length; i++)
        {
            var lerper = _heightLerpers[i];
            Action? then = i == 0 ? ComeToRest : null;
            if (from is { } start)
                lerper.Set(start, 1, Timing.ShortEase, then);
            else
                lerper.Set(1, Timing.ShortEase, then);
        }
    }

    // A grow that finishes after the toast has been ended, or set again, leaves it be.
    private void ComeToRest() => IsAtRest |= HasM;

    private void EndShrunk(Action? onFinished)
    {
        ComeToRest();
        base.End(onFinished);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly T Notification;
        public readonly Option<Action> OnFocusDone;
        public readonly Option<Action> OnExpired;

        public Model(T notification, Option<Action> onFocusDone, Option<Action> onExpired)
        {
            Notification = notification;
            OnFocusDone = onFocusDone;
            OnExpired = onExpired;
        }
    }
}
