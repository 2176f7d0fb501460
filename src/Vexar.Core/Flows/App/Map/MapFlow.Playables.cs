namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    /// <summary>Asks the server for the pin's playable, and runs it. A refusal takes the pin off the map.</summary>
    public void PullPlayableForPinThenHandle(
        PinModel pinModel,
        MapInteractionContext context,
        IFailableRequest pullRequest
    )
    {
        if (ShowLog)
            Log.Info($"{Owner}::PullPlayableForPinThenHandle");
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
                            OnPlayableChainEnded();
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
        if (ShowLog)
            Log.Info($"{Owner}::HandlePlayableSession");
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
                Log.Error($"{Owner}::HandlePlayableSession could not handle '{session}'");
                loadT.End();
                HandleReturnFromPlayable(context, destroyPin: true);
                OnPlayableChainEnded();
                break;
        }
    }

    private void HandlePlayable_Encounter(
        IPlayableSession<EncounterPlayableModel> session,
        UiToken loadT,
        MapInteractionContext context
    )
    {
        if (ShowLog)
            Log.Info($"{Owner}::HandlePlayable_Encounter encounterPlayable: {session}, context: '{context}'");
        loadT.End();
        var tutorials = _contentRepo.GetTheOnly<TutorialManifest>();
        var (innate, attack) = CountEquippedHexes(context.SubjectCharacter);
        if (ShowLog)
            Log.Info($"{Owner}::HandlePlayable_Encounter innate hexes: {innate}, attack hexes: {attack}");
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
                        OnPlayableChainEnded();
                    }
                )
            );
            return;
        }

        if (context.SubjectPin.HasValOut(out var pin))
            _pinDataRegistry.EndPin(new(pin, PinEndParams.Cause.Activated), MissingPinProtocol.Log);
        M.OnEncounter?.Invoke(session, context);
    }

    private void HandlePlayable_Mapspace(IPlayableSession session, UiToken loadT, MapInteractionContext context)
    {
        if (ShowLog)
            Log.Info($"{Owner}::HandlePlayable_Mapspace context: '{context}'");
        var isLocal =
            session.Playable.IsLocalPlayable
            || (context.SubjectPin.HasValOut(out var subject) && subject.PinModel.IsLocalPin);
        if (_map is not null)
            _map.UserControl.AllowPinSelection = false;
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
                            OnPlayableChainEnded();
                        }
                    )
            )
        );

        void OnConcluded(PlayableConclusion conclusion)
        {
            if (ShowLog)
                Log.Info($"{Owner}::HandlePlayableSession mapspace conclusion: '{conclusion}'");
            if (context.SubjectPin.HasValOut(out var ended))
                ended.IsBeingInteractedWith = false;
            var returnLoadT = GetMinimalLoadUiT();
            _playableApi.MarkPlayableSessionInactive(
                session,
                isLocal,
                new FailableRequest<PlayableSessionState>(
                    state =>
                    {
                        if (ShowLog)
                            Log.Info(
                                $"{Owner}::HandlePlayableSession mapspace session marked inactive sessionState: '{state}'"
                            );
                        HandleReturnFromPlayable(context, destroyPin: state.ShouldDeleteChassis);
                        Next();
                    },
                    // What the playable gave is the player's already; they hear that the server did not take the
                    // session's end, as after a battle, and the map goes on once they have read it.
                    failure =>
                        _alertUi.Do(
                            failure,
                            () =>
                            {
                                HandleReturnFromPlayable(context, destroyPin: true);
                                Next();
                            }
                        )
                )
            );

            void Next()
            {
                if (conclusion.NextPlayableSession.HasValOut(out var next))
                    HandlePlayableSession(next, returnLoadT, context);
                else
                {
                    returnLoadT.End();
                    OnPlayableChainEnded();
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
        ShowHeader(AnimProtocol.Do);
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = true;
        if (context.Cam.HasValOut(out var cam))
            cam.ResetLook(Timing.NormalTime);
        if (context.InteractorPin.HasValOut(out var player))
        {
            player.ClearLookOverride();
            player.ClearMoveOverride();
        }
        _map?.UserControl.SelectPin(default);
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
            EndUsedPin(_pinDataRegistry, _pinChassisRegistry, pin);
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
    /// Ends a pin that a playable used up. Its chassis leaves with it, since the pin builder removes the chassis of
    /// every pin that ends; the chassis is only swept up afterwards, quietly, in case nothing was listening. A pin that
    /// ran out meanwhile, as one tapped in its last moment and refused by the server, has ended already.
    /// </summary>
    public static void EndUsedPin(IPinDataRegistry pins, IPinChassisRegistry chassis, PinModelWithLocalMeta pin)
    {
        if (pins.GetPinState(pin.InstanceId) == PinDataState.KnownAndAlive)
            pins.EndPin(new(pin, PinEndParams.Cause.Activated), MissingPinProtocol.Log);
        chassis.Remove(pin.InstanceId, AnimProtocol.Do, MissingPinProtocol.Ignore);
    }

    /// <summary>
    /// Ends the pin of a battle on the way back from it, when the battle asks for that. The pin normally ended as
    /// the battle began, and ending it a second time would only complain, so only a pin still alive is ended.
    /// </summary>
    public static void EndPinAfterBattle(IPinDataRegistry pins, PinModelWithLocalMeta pin)
    {
        if (pins.GetPinState(pin.InstanceId) == PinDataState.KnownAndAlive)
            pins.EndPin(new(pin, PinEndParams.Cause.Activated), MissingPinProtocol.Ignore);
    }

    private void HandleReturnFromPlayable_OnSyncFinished()
    {
        TryAutoClaimQuest();
        if (_mapWorld.IsActive && _map is not null)
            _map.UserControl.AllowPinSelection = true;
    }

    // A playable chain ends here with nothing to follow. Clearing a selected pin brings the hub back by itself; a
    // chain that a mail started, or one carried over from a battle with no pin selected, left the foot of the map
    // empty, and gives the hub back here. Before the map has finished loading, the reveal shows the hub.
    private void OnPlayableChainEnded()
    {
        var fromMail = _mail.EndChain();
        if (NoM || !_hasAllLoadCompleted || !(fromMail || LowerUi.IsEmpty))
            return;
        OnBackFromPlayer();
    }

    /// <summary>The small pop-up that says the game is waiting for the server. The caller ends it.</summary>
    public UiToken GetMinimalLoadUiT() =>
        _ui.Do(
            _appResourceRepo.Views.PopUpLoadingMinimal,
            new PopUpLoadingViewController.Model("Contacting Server...".Some(), new(1, 2), true, 0.75f, null)
        );
}
