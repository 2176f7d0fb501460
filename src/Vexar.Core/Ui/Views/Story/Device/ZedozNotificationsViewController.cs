namespace Vexar.Core.Ui;

/// <summary>
/// The Zedoz's announcements, one at a time: the next waits until the one on show has expired and slid away. Each
/// arrives with a puff and a chime.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozNotificationsViewController : ViewController<ZedozNotificationsViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IZedozNotifications _zedozNotifications = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    internal UiTransform _layout = null!;

    private readonly Queue<IZedozNotification> _pendingZedozNotifications = [];
    private CancelBundle _cancels = new();
    private Option<AssetPoolRef> _activeNotification;
    private Option<OId<CharacterModel>> _queuedFor;

    internal bool IsShowingNotification => _activeNotification.HasVal;
    internal int PendingCount => _pendingZedozNotifications.Count;

    public override void Set(Model m)
    {
        base.Set(m);
        // What waits from an earlier opening waits on for the same character; another character, logged in since, is
        // not told of the first one's messages.
        if (_queuedFor != m.Character.Id.Some())
            _pendingZedozNotifications.Clear();
        _queuedFor = m.Character.Id.Some();
        _cancels += _zedozNotifications.OnNewNotification.Subscribe(HandleNewZedozNotification);
    }

    public void HandleNewZedozNotification(IZedozNotification notification)
    {
        if (IsShowingNotification)
        {
            _pendingZedozNotifications.Enqueue(notification);
            return;
        }

        if (notification is NewMessageZedozNotification newMessage)
            CreateZedozNotificationFab(newMessage, _appResourceRepo.Widgets.ZedozNotificationNewMessage.Id);
        else
            Log.Error(
                $"{GetType().Name}::HandleNewZedozNotification "
                    + string.Format("could not handle {0} '{1}'", notification?.GetType(), notification)
            );
    }

    public void OnActiveZedozNotificationFinished()
    {
        if (_pendingZedozNotifications.TryDequeue(out var next))
            HandleNewZedozNotification(next);
    }

    // Notifications still waiting when the device closes stay queued; they come after the next one of a later opening.
    protected override void DisposeM()
    {
        _cancels.Clear();
        ReturnActive();
        base.DisposeM();
    }

    public void CreateZedozNotificationFab<TWidget, T>(T notification, AssetId<TWidget> resource)
        where TWidget : ZedozNotificationWidget<T>
        where T : class, IZedozNotification
    {
        var loan = _assetPool.Get(resource, _layout, AssetPoolLogMode.LogValidAndMissingIds);
        _activeNotification = loan.Ref.Some();
        var mId = MId;
        loan.RegisterValidChange(widget =>
        {
            _fxFactory.DoUi(
                _appResourceRepo.Prefabs.FxiPuffUi.Id,
                new ImpulseFx.Model(
                    new StaticTref(widget.Transform),
                    HexStyle.NotificationDefault,
                    ScalingMode.Override,
                    2
                )
            );
            _audio.Do(
                new AudioClipRequest(
                    _appResourceRepo.Audio.UiZedozMessageReceived.Val,
                    0.7f,
                    VolumeChannel.UiFx,
                    AudioProtocol.Once
                )
            );
            var character = M.Character;
            // One completion for the notification, however often it expires: a toast read and then dialled past is
            // asked to end twice, and its shrink, started again, finishes once.
            Action onExitFinished = OnExitFinished;
            widget.Set(
                new(
                    character.ZedozMessageLogs,
                    character.ZedozDial,
                    notification,
                    Option<Action>.None,
                    new Option<Action>(() => widget.End(onExitFinished))
                )
            );

            void OnExitFinished()
            {
                if (!HasM || MId != mId)
                    return;
                ReturnActive();
                OnActiveZedozNotificationFinished();
            }
        });
    }

    private void ReturnActive() => _activeNotification = _activeNotification.Consume();

    public readonly struct Model : IFlowModel
    {
        public Model(ICharacter character)
        {
            Character = character;
        }

        public readonly ICharacter Character;
    }
}
