namespace Vexar.Core.Ui;

/// <summary>A toast of the game's notification feed. It can be pressed if its notification has something to do.</summary>
public abstract class VexarNotificationWidget<T> : ToastWidget<VexarNotificationWidget<T>.Model>
    where T : class, IVexarNotification
{
    internal Button _selectButton = null!;

    /// <summary>The toast's height factors; the first leads, and says when the toast is at rest.</summary>
    internal FloatLerper[] _heightLerpers = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _selectButton.SceneObject.SetActive(m.Notification.OnSelected.HasVal);
    }

    protected override void GrowIn() => Grow(from: 0);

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

    protected override void Reheight() => Grow(from: null);

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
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
            SetAtRest();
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

    private void EndShrunk(Action? onFinished)
    {
        ComeToRest();
        base.End(onFinished);
    }

    public readonly record struct Model(T Notification, Action? OnFocusDone, Action? OnExpired) : IToastModel
    {
        public Option<float> LifeTime => Notification.LifeTime;
    }
}
