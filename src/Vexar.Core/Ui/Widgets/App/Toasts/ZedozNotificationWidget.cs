namespace Vexar.Core.Ui;

/// <summary>A toast of the device. It bounces in, and expires as soon as the player dials.</summary>
public abstract class ZedozNotificationWidget<T> : ToastWidget<ZedozNotificationWidget<T>.Model>
    where T : class, IZedozNotification
{
    internal FloatLerper _heightLerper = null!;
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _cancels += m.ZedozDial.OnDial.Subscribe(OnZedozDial);
    }

    // Any dial on the device moves the player on from what the toast announced.
    private void OnZedozDial(ZedozDialAttempt attempt)
    {
        if (NoM)
            return;
        DoExpire();
    }

    // It overshoots to half as tall again, and settles.
    protected override void GrowIn()
    {
        _heightLerper.Set(0);
        _heightLerper.Set(
            0,
            1.5f,
            Timing.NormalPowExpandA,
            () => _heightLerper.Set(1, Timing.NormalPowExpandB, ComeToRest)
        );
    }

    // Only the device's own ending shrinks the toast away: the pool ends what it takes back with End(), and an end
    // that came a shrink later could fall on the toast lent out again for the next message and drop that one.
    public override void End(Action? onFinished) => _heightLerper.Set(0, Timing.ShortEase, () => EndShrunk(onFinished));

    protected override void Reheight() => _heightLerper.Set(1, Timing.ShortEase, ComeToRest);

    protected override void DisposeM() => _cancels.Clear();

    private void EndShrunk(Action? onFinished)
    {
        ComeToRest();
        base.End(onFinished);
    }

    public readonly record struct Model(
        ICharacterZedozMessages ZedozMessageLogs,
        ICharacterZedozDial ZedozDial,
        T Notification,
        Action? OnFocusDone,
        Action? OnExpired
    ) : IToastModel
    {
        public Option<float> LifeTime => Notification.LifeTime;
    }
}
