namespace Vexar.Core.Ui;

/// <summary>
/// A toast of the device: it bounces in, holds the focus for a moment and expires, and a paused battle stops its
/// clock. It also expires as soon as the player dials.
/// </summary>
public abstract class ZedozNotificationWidget<T> : MControllerBehaviour<ZedozNotificationWidget<T>.Model>
    where T : class, IZedozNotification
{
    public const float DefaultFocusTime = 0.1f;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal FloatLerper _heightLerper = null!;
    internal UiTransform _rect = null!;
    private CancelBundle _cancels = new();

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
        // It overshoots to half as tall again, and settles.
        _heightLerper.Set(0);
        _heightLerper.Set(
            0,
            1.5f,
            Timing.NormalPowExpandA,
            () => _heightLerper.Set(1, Timing.NormalPowExpandB, ComeToRest)
        );
        _cancels += m.ZedozDial.OnDial.Subscribe(OnZedozDial);
    }

    // Only the device's own ending shrinks the toast away: the pool ends what it takes back with End(), and an end
    // that came a shrink later could fall on the toast lent out again for the next message and drop that one.
    public override void End(Action? onFinished) => _heightLerper.Set(0, Timing.ShortEase, () => EndShrunk(onFinished));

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
        _heightLerper.Set(1, Timing.ShortEase, ComeToRest);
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

    protected override void DisposeM() => _cancels.Clear();

    // Any dial on the device moves the player on from what the toast announced.
    private void OnZedozDial(ZedozDialAttempt attempt)
    {
        if (NoM)
            return;
        DoExpire();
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
        public readonly ICharacterZedozMessages ZedozMessageLogs;
        public readonly ICharacterZedozDial ZedozDial;
        public readonly T Notification;
        public readonly Option<Action> OnFocusDone;
        public readonly Option<Action> OnExpired;

        public Model(
            ICharacterZedozMessages zedozMessageLogs,
            ICharacterZedozDial zedozDial,
            T notification,
            Option<Action> onFocusDone,
            Option<Action> onExpired
        )
        {
            ZedozMessageLogs = zedozMessageLogs;
            ZedozDial = zedozDial;
            Notification = notification;
            OnFocusDone = onFocusDone;
            OnExpired = onExpired;
        }
    }
}
