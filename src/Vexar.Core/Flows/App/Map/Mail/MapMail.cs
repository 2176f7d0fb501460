namespace Vexar.Core.Flows;

/// <summary>
/// The mail of a map left alone: looks in the mailbox on its clock, plays a mail as a celebration of its rewards with
/// the map's own controls put away, and follows it with what it leads to, or the next mail, or the map given back.
/// The map flow keeps one for its life, so the mail clock runs on from one map to the next.
/// </summary>
internal sealed class MapMail
{
    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IMapspacePlayableDirector _mapspacePlayableDirector = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    private readonly MailCheckClock _clock = new();
    private readonly MapHub _hub;
    private readonly MapView _view;
    private readonly Action<IPlayableSession, MapInteractionContext> _play;

    /// <param name="hub">The foot of the map, which a mail puts away and which comes back after it.</param>
    /// <param name="view">The map around the mail, whose pin selection a mail holds.</param>
    /// <param name="play">Runs a playable that a mail leads to, under the small waiting pop-up.</param>
    public MapMail(MapHub hub, MapView view, Action<IPlayableSession, MapInteractionContext> play)
    {
        _hub = hub;
        _view = view;
        _play = play;
        Resolve.Auto(this);
    }

    public MailCheckClock Clock => _clock;

    /// <summary>A new map: the first look waits its 5 s again; the interval after it is left running on purpose.</summary>
    public void Reset() => _clock.Reset();

    /// <summary>Looks in the mailbox 5 s into an idle map, then every 3 s of idle time, and plays what it finds.</summary>
    public void Update_CheckForMail(ICharacter localCharacter, out bool didFindMail)
    {
        didFindMail = false;
        if (_view.ShowTickLog() && _clock.MailCheckDelay > 0)
            Log.Info($"{MapView.Owner}::Update_CheckForMail _mailCheckDelay: {_clock.MailCheckDelay}");
        if (!_clock.Tick(FrameTime.Delta))
            return;

        if (!localCharacter.Mailbox.TryGetPendingEvent().HasValOut(out var mail))
        {
            if (_view.ShowTickLog())
                Log.Info($"{MapView.Owner}::Update_CheckForMail no new mail");
            return;
        }
        _view.Step($"Update_CheckForMail pendingMail: {mail}");
        didFindMail = true;
        HandlePendingMail(mail);
    }

    /// <summary>Plays a mail as a celebration of its rewards, with the map's own controls put away meanwhile.</summary>
    public void HandlePendingMail(MailSchema mail)
    {
        _hub.LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _hub.LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _sharedUserHeaderUi.End(_uiTransit.Hide(ScreenPos.Up));
        if (_view.Map() is { } map)
            map.UserControl.AllowPinSelection = false;
        var session = new PlayableSession<CelebrateOutcomePlayableModel>(
            new(mail.InstanceId.IdStrValue),
            new CelebrateOutcomePlayableModel(mail)
        );
        _mapspacePlayableDirector.HandlePlayable(
            session,
            GetMailInteractContext(mail),
            new Request<PlayableConclusion>(conclusion => HandleReturnFromVexarEvent(mail, conclusion))
        );
    }

    /// <summary>A mail's interaction: the player and the map, with no pin, seeded by the mail.</summary>
    public MapInteractionContext GetMailInteractContext(MailSchema mail) =>
        new(
            _userPresence.CurrentLocalCharacter!,
            default,
            mail.InstanceId.ToString().Some(),
            default,
            _mapWorld.LocalPlayerPinO.ValOr(null) is IPlayerPinChassis player ? player.Some() : default,
            default,
            default,
            _view.Map() is { } map ? map.UserControl.Some() : default,
            _view.CamO
        );

    /// <summary>After a mail: plays what it leads to, else the next mail, else gives the map back.</summary>
    public void HandleReturnFromVexarEvent(MailSchema mail, PlayableConclusion conclusion)
    {
        if (_view.Map() is { } map)
            map.UserControl.AllowPinSelection = true;
        if (conclusion.NextPlayableSession.HasValOut(out var next))
        {
            _view.Step($"HandleReturnFromVexarEvent starting next playable '{next}'");
            _play(next, GetMailInteractContext(mail));
            return;
        }
        if (
            _userPresence.LocalCharacterO.HasValOut(out var character)
            && character.Mailbox.TryGetPendingEvent().HasValOut(out var pending)
        )
        {
            _view.Step($"HandleReturnFromVexarEvent starting new '{pending.KestrumName}'");
            HandlePendingMail(pending);
            return;
        }
        _view.Step($"HandleReturnFromVexarEvent all events are finished");
        _hub.OnBackFromPlayer();
    }
}
