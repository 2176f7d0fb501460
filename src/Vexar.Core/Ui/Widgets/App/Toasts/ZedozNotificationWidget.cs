namespace Vexar.Core.Ui;

/// <summary>A toast of the device. It bounces in, and expires as soon as the player dials.</summary>
public abstract class ZedozNotificationWidget<T> : ToastWidget<ZedozNotificationWidget<T>.Model>
    where T : class, IZedozNotification
{
    protected CancelBundle Cancels { get; set; } = new();

    public override void Set(Model m)
    {
        base.Set(m);
        Cancels += m.ZedozDial.OnDial.Subscribe(DoExpire);
    }

    protected override void GrowIn() =>
        _heightLerper.Set(
            0,
            1.5f,
            Timing.NormalPowExpandA,
            () => _heightLerper.Set(1, Timing.NormalPowExpandB, ComeToRest)
        );

    protected override void DisposeM() => Cancels.Clear();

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
