namespace Vexar.Core.Ui;

/// <summary>The stack of short messages in a battle. They make their entrances one at a time.</summary>
public sealed class EncounterNotificationFeedViewController
    : ViewController<EncounterNotificationFeedViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    internal UiTransform _layout = null!;

    private readonly List<AssetPoolRef> _displays = [];
    private readonly Queue<IVexarNotification> _pending = [];

    // The lines waiting or on show: a second press on a hex that cannot be cast says the same again, and once is enough.
    private readonly HashSet<string> _texts = [];
    private CancelBundle _cancels = new();
    private bool _hasFocusedNotification;

    public override void Set(Model m)
    {
        base.Set(m);
        _cancels += _notifications.OnNewNotification.Subscribe(notification =>
        {
            if (notification is VexarTextNotification { Text: var text } && !_texts.Add(text))
                return;
            _pending.Enqueue(notification);
            ShowNext();
        });
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _displays.ConsumeAndClear();
        _pending.Clear();
        _texts.Clear();
        _hasFocusedNotification = false;
    }

    private void ShowNext()
    {
        while (!_hasFocusedNotification && _pending.TryDequeue(out var notification))
            HandleNotification(notification);
    }

    private void HandleNotification(IVexarNotification notification)
    {
        var widgets = _appResourceRepo.Widgets;
        if (notification is VexarIconNotification icon)
            CreateNotification(widgets.VexarNotificationIcon.Id, icon);
        else if (notification is VexarTextNotification text)
            CreateNotification(widgets.VexarNotificationText.Id, text);
        else if (notification is VexarKillFeedNotification kill)
            CreateNotification(widgets.VexarNotificationKillFeed.Id, kill);
        else
            Log.Error($"{Log.At(GetType().Name)} could not handle {nameof(IVexarNotification)} {notification}");
    }

    private void CreateNotification<TWidget, T>(AssetId<TWidget> template, T notification)
        where TWidget : VexarNotificationWidget<T>
        where T : class, IVexarNotification
    {
        _hasFocusedNotification = true;
        var loan = _assetPool.Get(template, _layout);
        _displays.Add(loan.Ref);
        loan.RegisterValidChange(widget => widget.Set(new(notification, NextNotification, OnExpired)));

        void OnExpired()
        {
            if (notification is VexarTextNotification text)
                _texts.Remove(text.Text);
            if (_displays.Remove(loan.Ref))
                loan.Dispose();
        }
    }

    private void NextNotification()
    {
        _hasFocusedNotification = false;
        ShowNext();
    }

    public readonly record struct Model : IFlowModel;
}
