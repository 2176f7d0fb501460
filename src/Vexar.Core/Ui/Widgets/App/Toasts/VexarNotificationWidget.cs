namespace Vexar.Core.Ui;

/// <summary>A toast of the game's notification feed. It can be pressed if its notification has something to do.</summary>
public abstract class VexarNotificationWidget<T> : ToastWidget<VexarNotificationWidget<T>.Model>
    where T : class, IVexarNotification
{
    internal Button _selectButton = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _selectButton.SceneObject.SetActive(m.Notification.OnSelected.HasVal);
    }

    protected override void GrowIn() => _heightLerper.Set(0, 1, Timing.ShortEase, ComeToRest);

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += () =>
        {
            if (HasM && M.Notification.OnSelected.HasValOut(out var onSelected))
                onSelected();
        };
    }

    public readonly record struct Model(T Notification, Action? OnFocusDone, Action? OnExpired) : IToastModel
    {
        public Option<float> LifeTime => Notification.LifeTime;
    }
}
