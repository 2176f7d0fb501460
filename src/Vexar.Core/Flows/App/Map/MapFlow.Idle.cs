namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    internal bool _showTickLog;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly ICoordinateTitleLookup _coordinateTitleLookup = null!;

    // Lives as long as the flow: the 3 s interval is not restarted when the map opens again.
    private readonly MailCheckClock _mailCheck = new();
    private readonly PlaceNameLookupGate _placeNameLookup = new();

    private bool ShowTickLog => _showTickLog;

    // The idle clocks start again with every map; the mail interval is left running on purpose.
    private void ResetIdleClocks()
    {
        _mailCheck.Reset();
        _placeNameLookup.Reset();
        _isMailChainRunning = false;
    }

    /// <summary>
    /// Whether the map is in use: still loading, teaching, running a playable, with pin selection held, under a
    /// screen of the app, or with the eye unfolded. Mail and quest claims wait for a map that is left alone.
    /// </summary>
    public bool Update_IsBusyDoingStuff()
    {
        var isIdle =
            _isFirstPinSetLoadComplete
            && _hasAllLoadCompleted
            && !_tutorials.IsTutorialCurrentlyActive
            && _map is not null
            && _map.UserControl.AllowPinSelection
            && !_mapspacePlayableDirector.IsBusy;
        return !isIdle || _appNavigator.HasNodes || CastBlockToken.HasVal;
    }

    private void Update_Idle()
    {
        _placeNameLookup.Tick(FrameTime.Delta);
        _mapAmbientSounds?.Tick(FrameTime.Delta);
        if (Update_IsBusyDoingStuff() || !_userPresence.LocalCharacterO.HasValOut(out var character))
            return;
        Update_CheckForMail(character, out var didFindMail);
        if (!didFindMail)
            Update_TryAutoClaimQuests(character);
    }

    /// <summary>Looks in the mailbox 5 s into an idle map, then every 3 s of idle time, and plays what it finds.</summary>
    public void Update_CheckForMail(ICharacter localCharacter, out bool didFindMail)
    {
        didFindMail = false;
        if (ShowTickLog && _mailCheck.MailCheckDelay > 0)
            Log.Info($"{Owner}::Update_CheckForMail _mailCheckDelay: {_mailCheck.MailCheckDelay}");
        if (!_mailCheck.Tick(FrameTime.Delta))
            return;

        if (!localCharacter.Mailbox.TryGetPendingEvent().HasValOut(out var mail))
        {
            if (ShowTickLog)
                Log.Info($"{Owner}::Update_CheckForMail no new mail");
            return;
        }
        if (ShowLog)
            Log.Info($"{Owner}::Update_CheckForMail pendingMail: {mail}");
        didFindMail = true;
        HandlePendingMail(mail);
    }

    /// <summary>Plays a mail as a celebration of its rewards, with the map's own controls put away meanwhile.</summary>
    public void HandlePendingMail(MailSchema mail)
    {
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _sharedUserHeaderUi.End(_uiTransit.Hide(ScreenPos.Up));
        if (_map is not null)
            _map.UserControl.AllowPinSelection = false;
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
        new(_userPresence.CurrentLocalCharacter!, mail.InstanceId.ToString())
        {
            InteractorPin = _mapWorld.LocalPlayerPinO.ValOr(null) is IPlayerPinChassis player ? player.Some() : default,
            MapUserControl = _map is null ? default : _map.UserControl.Some(),
            Cam = _mapCam is null ? default : ((IMapCamRig)_mapCam).Some(),
        };

    /// <summary>Keeps the name of the player's place current, asking again after a walk of more than 100 m.</summary>
    public void OnLocationChanged(ValChange<Coordinate> change)
    {
        var to = change.NewVal;
        if (!_placeNameLookup.TryStart(to))
            return;
        var mId = MId;
        _coordinateTitleLookup.PullTitleForCoordinate(
            to,
            new FailableRequest<LocalizedMapLocation>(
                location =>
                {
                    if (NoM || mId != MId)
                        return;
                    _placeNameLookup.Answered();
                    _mapWorld.SetPlayerLocation(location);
                },
                failure =>
                {
                    Log.Info($"{Owner}::OnLocationChanged {failure}");
                    if (HasM && mId == MId)
                        _placeNameLookup.Failed();
                }
            )
        );
    }
}
