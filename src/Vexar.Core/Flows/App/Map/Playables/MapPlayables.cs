namespace Vexar.Core.Flows;

/// <summary>
/// Plays what a pin or a mail leads to: asks the server for the pin's playable, starts a battle through the map's
/// owner or a playable on the map itself, and gives the map back after it, with the pin gone if it was used up.
/// </summary>
internal sealed class MapPlayables
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    [ResolveStatic]
    private readonly IPinChassisRegistry _pinChassisRegistry = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    [ResolveStatic]
    private readonly IMapspacePlayableDirector _mapspacePlayableDirector = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    private readonly MapView _view;
    private readonly Host _host;

    /// <param name="view">The map around the playables.</param>
    /// <param name="host">What the playables ask of the map around them.</param>
    public MapPlayables(MapView view, Host host)
    {
        _view = view;
        _host = host;
        Resolve.Auto(this);
    }

    private MapMasterController? Map => _view.Map();

    /// <summary>Whether a playable on the map is running.</summary>
    public bool IsBusy => _mapspacePlayableDirector.IsBusy;

    /// <summary>Asks the server for the pin's playable, and runs it. A refusal takes the pin off the map.</summary>
    public void PullPlayableForPinThenHandle(
        PinModel pinModel,
        MapInteractionContext context,
        FailableRequest pullRequest
    )
    {
        _view.Step($"PullPlayableForPinThenHandle");
        var atInteraction = RemainingLifeText(context);
        var loadT = GetMinimalLoadUiT();
        _playableApi.GetPlayableAtPin(
            pinModel,
            _userPresence.CharacterId,
            new FailableRequest<PlayableSessionModel>(
                session =>
                {
                    pullRequest.Respond();
                    HandlePlayableSession(session, loadT, context);
                },
                failure =>
                {
                    var details =
                        $"pin: '{pinModel.DisplayName}', instance '{pinModel.InstanceId}', utc remaining time at interaction: {atInteraction}, utc remaining time at response: {RemainingLifeText(context)}, utc now at response: {_deviceLocalTime.UtcNow}, utc expiry time: {pinModel.ExpiryDate}, hasLifetime: {pinModel.HasLifeTime}";
                    _alertUi.Do(
                        failure,
                        details,
                        () =>
                        {
                            loadT.End();
                            pullRequest.Respond(failure);
                            HandleReturnFromPlayable(context, destroyPin: true);
                            _host.OnChainEnded();
                        }
                    );
                }
            )
        );
    }

    private string RemainingLifeText(MapInteractionContext context) =>
        context.SubjectPin.HasValOut(out var pin)
            ? $"{pin.GetRemainingLifeTimeUtc(_deviceLocalTime.UtcNow).TotalSeconds}s"
            : "UNKNOWN";

    /// <summary>Runs a playable by its kind. It owns <paramref name="loadT"/>, and ends it on every path.</summary>
    public void HandlePlayableSession(IPlayableSession session, UiToken loadT, MapInteractionContext context)
    {
        _view.Step($"HandlePlayableSession");
        switch (session.Playable)
        {
            case EncounterPlayableModel encounter:
                HandlePlayable_Encounter(
                    new PlayableSession<EncounterPlayableModel>(session.SessionId, encounter),
                    loadT,
                    context
                );
                break;
            case IMapspacePlayable:
                HandlePlayable_Mapspace(session, loadT, context);
                break;
            default:
                Log.Error($"{MapView.Owner}::HandlePlayableSession could not handle '{session}'");
                loadT.End();
                HandleReturnFromPlayable(context, destroyPin: true);
                _host.OnChainEnded();
                break;
        }
    }

    /// <summary>Leaves the map for a battle, unless the character has no hex to fight with.</summary>
    public void HandlePlayable_Encounter(
        IPlayableSession<EncounterPlayableModel> session,
        UiToken loadT,
        MapInteractionContext context
    )
    {
        _view.Step($"HandlePlayable_Encounter encounterPlayable: {session}, context: '{context}'");
        loadT.End();
        var tutorials = _contentRepo.GetTheOnly<TutorialManifest>();
        var (innate, attack) = CountEquippedHexes(context.SubjectCharacter);
        if (innate == 0 || attack == 0)
        {
            var tutorial =
                innate == 0
                    ? tutorials.MapCannotStartEncounterWithNoEquipHexes
                    : tutorials.MapCannotStartEncounterWithNoAttackHexes;
            _tutorials.Show(
                new(
                    tutorial,
                    TutorialRequest.TutorialStyle.FullScreen,
                    TutorialVisibilityProtocol.AlwaysShow,
                    null,
                    null,
                    () =>
                    {
                        HandleReturnFromPlayable(context, destroyPin: false);
                        _host.OnChainEnded();
                    }
                )
            );
            return;
        }

        if (context.SubjectPin.HasValOut(out var pin))
            _pinDataRegistry.EndPin(new(pin, PinEndParams.Cause.Activated), MissingPinProtocol.Log);
        _host.OnEncounter(session, context);
    }

    /// <summary>Plays a playable on the map, marked active with the server while it runs.</summary>
    public void HandlePlayable_Mapspace(IPlayableSession session, UiToken loadT, MapInteractionContext context)
    {
        _view.Step($"HandlePlayable_Mapspace context: '{context}'");
        var isLocal =
            session.Playable.IsLocalPlayable
            || (context.SubjectPin.HasValOut(out var subject) && subject.PinModel.IsLocalPin);
        if (Map is not null)
            Map.UserControl.AllowPinSelection = false;
        if (context.SubjectPinChassis.HasValOut(out var chassis))
            chassis.PinSubject.IsBeingInteractedWith = true;

        _playableApi.MarkPlayableSessionActive(
            session,
            isLocal,
            new FailableRequest(
                () =>
                {
                    loadT.End();
                    _mapspacePlayableDirector.HandlePlayable(
                        session,
                        context,
                        new Request<PlayableConclusion>(OnConcluded)
                    );
                },
                failure =>
                    _alertUi.Do(
                        failure,
                        () =>
                        {
                            loadT.End();
                            HandleReturnFromPlayable(context, destroyPin: true);
                            _host.OnChainEnded();
                        }
                    )
            )
        );

        void OnConcluded(PlayableConclusion conclusion)
        {
            _view.Step($"HandlePlayableSession mapspace conclusion: '{conclusion}'");
            // The pin that was marked is let go, not whatever the chassis carries now: a long playable may outlast
            // the chassis, which the map then gives to another pin.
            if (context.SubjectPinChassis.HasVal && context.SubjectPin.HasValOut(out var ended))
                ended.IsBeingInteractedWith = false;
            var returnLoadT = GetMinimalLoadUiT();
            _playableApi.MarkPlayableSessionInactive(
                session,
                isLocal,
                new FailableRequest<PlayableSessionState>(
                    state =>
                    {
                        _view.Step($"HandlePlayableSession mapspace session marked inactive sessionState: '{state}'");
                        HandleReturnFromPlayable(context, destroyPin: state.ShouldDeleteChassis);
                        Next();
                    },
                    failure =>
                    {
                        Log.Error(
                            $"{MapView.Owner}::HandlePlayableSession mapspace session marked inactive failed: '{failure}'"
                        );
                        HandleReturnFromPlayable(context, destroyPin: true);
                        Next();
                    }
                )
            );

            void Next()
            {
                if (conclusion.NextPlayableSession.HasValOut(out var next))
                    HandlePlayableSession(next, returnLoadT, context);
                else
                {
                    returnLoadT.End();
                    _host.OnChainEnded();
                }
            }
        }
    }

    /// <summary>The innate hexes equipped, and the equipped items of any slot that are attacks.</summary>
    public (int Innate, int Attack) CountEquippedHexes(ICharacter character)
    {
        var attackKeyword = _contentRepo.GetTheOnly<ContentKeywordManifest>().NounHexAttack;
        var mannequin = character.Mannequin;
        var attack = mannequin.Count(slot =>
            slot.InventoryItemInSlot.HasValOut(out var id)
            && _contentRepo.TryGetOut(id, out var item)
            && Array.IndexOf(item.Keywords, attackKeyword) >= 0
        );
        return (mannequin.GetEquipCountForContent(SlotContent.InnateHexItem), attack);
    }

    /// <summary>Gives the map back after a playable: selection on, camera and avatar home, the pin gone if it is used up.</summary>
    public void HandleReturnFromPlayable(MapInteractionContext context, bool destroyPin)
    {
        _host.ShowHeader(AnimProtocol.Do);
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = true;
        if (context.Cam.HasValOut(out var cam))
            cam.ResetLook(Timing.NormalTime);
        if (context.InteractorPin.HasValOut(out var player))
        {
            player.ClearLookOverride();
            player.ClearMoveOverride();
        }
        Map?.UserControl.SelectPin(default);
        if (StillCarries(context).HasValOut(out var chassis))
            chassis.HandleInteractEnd(context);

        if (_config.Get(Configs.NotificationOnNewPinDataEnabled))
            _vexarNotifications.Do(
                new VexarTextNotification(
                    string.Format(
                        destroyPin ? "returning from '{0}' DESTROY PIN" : "returning from '{0}' KEEP PIN",
                        context.PinInstanceId
                    ),
                    HexStyle.Default,
                    5
                )
            );

        if (destroyPin && context.SubjectPin.HasValOut(out var pin))
        {
            _pinChassisRegistry.Remove(pin.InstanceId, AnimProtocol.Do, MissingPinProtocol.Log);
            _pinDataRegistry.EndPin(new(pin, PinEndParams.Cause.Activated), MissingPinProtocol.Log);
        }
        HandleReturnFromPlayable_OnSyncFinished();
    }

    /// <summary>
    /// The subject's chassis, while it still carries the subject's pin. A playable that stays open a long while, as the
    /// ascension tree does, may outlast the chassis: the pins of a tile are made anew when the tile is, and the old
    /// chassis goes back to its pool, empty or carrying another pin.
    /// </summary>
    internal static Option<IPlayablePinChassis> StillCarries(MapInteractionContext context) =>
        context.SubjectPinChassis.HasValOut(out var chassis)
        && context.SubjectPin.HasValOut(out var pin)
        && chassis.PinSubject is { } carried
        && carried.InstanceId == pin.InstanceId
            ? chassis.Some()
            : default;

    /// <summary>
    /// Ends the pin of a battle on the way back from it, when the battle asks for that. The pin normally ended as
    /// the battle began, and ending it a second time would only complain, so only a pin still alive is ended.
    /// </summary>
    public static void EndPinAfterBattle(IPinDataRegistry pins, PinModelWithLocalMeta pin)
    {
        if (pins.GetPinState(pin.InstanceId) == PinDataState.KnownAndAlive)
            pins.EndPin(new(pin, PinEndParams.Cause.Activated), MissingPinProtocol.Ignore);
    }

    /// <summary>Claims a quest that claims itself, and lets the map take picks again.</summary>
    public void HandleReturnFromPlayable_OnSyncFinished()
    {
        _host.TryAutoClaimQuest();
        if (_mapWorld.IsActive && Map is not null)
            Map.UserControl.AllowPinSelection = true;
    }

    /// <summary>The small pop-up that says the game is waiting for the server. The caller ends it.</summary>
    public UiToken GetMinimalLoadUiT() =>
        _ui.Do(
            _appResourceRepo.Views.PopUpLoadingMinimal,
            new PopUpLoadingViewController.Model("Contacting Server...".Some(), new(1, 2), true, 0.75f, null)
        );

    /// <summary>What the playables ask of the map around them.</summary>
    /// <param name="ShowHeader">Brings the player's header back.</param>
    /// <param name="TryAutoClaimQuest">Claims a quest that claims itself, now the map is given back.</param>
    /// <param name="OnEncounter">Leaves the map for a battle.</param>
    /// <param name="OnChainEnded">A chain of playables has ended with nothing to follow.</param>
    public sealed record Host(
        Action<AnimProtocol> ShowHeader,
        Action TryAutoClaimQuest,
        Action<IPlayableSession<EncounterPlayableModel>, MapInteractionContext> OnEncounter,
        Action OnChainEnded
    );
}
