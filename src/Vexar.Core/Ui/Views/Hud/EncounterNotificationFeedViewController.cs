namespace Vexar.Core.Ui;

/// <summary>The stack of short messages in a battle. They make their entrances one at a time.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterNotificationFeedViewController : ViewController<EncounterNotificationFeedViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>The group the widgets are stacked in, and the rectangle it lays them out over.</summary>
    internal LayoutGroup _layoutGroup = null!;
    internal UiTransform _layout = null!;
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private CancelBundle _cancels = new();

    /// <summary>The widgets on show, in the order they came.</summary>
    public readonly List<AssetPoolRef> Displays = [];

    /// <summary>The notifications waiting for their entrance, first come first shown.</summary>
    public readonly Queue<IVexarNotification> Pending = [];

    /// <summary>A widget is still making its entrance.</summary>
    [NotCopied]
    public bool HasCurrentlyFocusedNotification;

    public override void Set(Model m)
    {
        base.Set(m);
        _cancels += _notifications.OnNewNotification.Subscribe(OnNewNotification);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        Displays.ConsumeAndClear();
        Pending.Clear();
        HasCurrentlyFocusedNotification = false;
        base.DisposeM();
    }

    public void OnNewNotification(IVexarNotification notification)
    {
        if (_showLog)
            Log.Info(string.Format("{0} new notification: '{1}'", GetType().Name, notification));
        if (HasCurrentlyFocusedNotification)
            Pending.Enqueue(notification);
        else
            HandleNotification(notification);
    }

    // A notification that cannot be shown does not hold back those queued behind it.
    private void ShowNext()
    {
        while (!HasCurrentlyFocusedNotification && Pending.TryDequeue(out var notification))
            HandleNotification(notification);
    }

    public void HandleNotification<T>(T? notification)
        where T : class, IVexarNotification
    {
        var widgets = _appResourceRepo.Widgets;
        if (notification is VexarIconNotification icon)
            CreateNotification(widgets.VexarNotificationIcon.Id, icon);
        else if (notification is VexarTextNotification text)
            CreateNotification(widgets.VexarNotificationText.Id, text);
        else if (notification is VexarKillFeedNotification kill)
            CreateNotification(widgets.VexarNotificationKillFeed.Id, kill);
        else
            Log.Error(
                $"{GetType().Name}::HandleNotification "
                    + string.Format("could not handle {0} {1}", nameof(IVexarNotification), notification)
            );
    }

    public void CreateNotification<TWidget, T>(AssetId<TWidget> template, T notification)
        where TWidget : VexarNotificationWidget<T>
        where T : class, IVexarNotification
    {
        var loan = _assetPool.Get(template, _layoutGroup.UiTransform, AssetPoolLogMode.LogValidAndMissingIds);
        Displays.Add(loan.Ref);
        HasCurrentlyFocusedNotification = true;
        Layout.RebuildNow(_layout);
        loan.RegisterValidChange(widget =>
            widget.Set(new(notification, ((Action)NextNotification).Some(), ((Action)OnExpired).Some()))
        );

        // The widget goes back to its pool; a closed feed has already let go of its handles.
        void OnExpired()
        {
            loan.Dispose();
            if (HasM)
                Displays.Remove(loan.Ref);
        }
    }

    public void NextNotification()
    {
        if (NoM)
            return;
        HasCurrentlyFocusedNotification = false;
        ShowNext();
    }

    public readonly struct Model : IFlowModel;
}
