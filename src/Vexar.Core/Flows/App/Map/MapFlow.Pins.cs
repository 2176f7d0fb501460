namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    private const float ZoomDistance = 8;
    private const float ZoomHeight = 8;
    private const float LongestWalkToPin = 5;
    private const float WalkWithoutAvatar = 1.4f;

    // The map's own callbacks: a pick shows the pin's panel in place of the hub, and letting go brings the hub back.
    private void OnPinSelected(IPlayablePinChassis pin)
    {
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _ambience.MixForPickedPin();
        DoLowerPinInfoUi(pin, pin.PinSubject);
    }

    private void OnNoPinSelected()
    {
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _ambience.MixForMap();
        _mapCam?.ResetLook(Timing.NearInstantTime);
        DoLowerNavigationHub(false, ScreenPos.Down);
    }

    // The way back to the map while a pin is still picked, as when the store or a mail opened over its panel: the panel
    // comes back, as a tap on a picked pin opens nothing. A pin that ran out or left the map meanwhile is let go, which
    // brings the hub back.
    private bool ShowPickedPin()
    {
        if (_map is null || !_map.UserControl.Selection.HasValOut(out var pin))
            return false;
        if (_map.UserControl.HoldsPickedPin && pin.IsValid)
            OnPinSelected(pin);
        else
            _map.UserControl.SelectPin(default);
        return true;
    }

    /// <summary>Opens the panel that describes the pin and carries its start button.</summary>
    public void DoLowerPinInfoUi(IPlayablePinChassis pin, PinModelWithLocalMeta model)
    {
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        var character = _userPresence.CurrentLocalCharacter!;
        var viewModel = new MapLowerPinInfoViewController.Model(
            character,
            pin,
            _config.Get(Configs.DebugUiShowPinTools),
            () => DoPinReport(pin, model),
            () => DoPinInteraction(pin)
        );
        LowerUi.Add(
            _ui.Do(
                _appResourceRepo.Views.MapLowerPinInfo,
                viewModel,
                UiSortLayer.PopUp,
                _uiTransit.Show(ScreenPos.Down)
            )
        );
    }

    /// <summary>Starts the pin's playable, when the pin is in reach and nothing else is waiting to be played.</summary>
    public void DoPinInteraction(IPlayablePinChassis pin)
    {
        if (ShowLog)
            Log.Info($"{Owner}::DoPinInteraction @ {pin.DebugName}");
        if (PendingInteraction.HasVal || !pin.IsInRange || !pin.CanInteract)
            return;

        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        var model = pin.PinSubject;
        var context = ContextFor(pin);
        _analyticsReporter.Report(
            new MapPinInteractedEvent(
                pin.PinInstanceId.ToString(),
                model.PinModel.PlayableId,
                model.PinModel.KestrumName,
                pin.Title.CompiledTitle,
                model.PinModel.Location,
                pin.DistanceFromPlayerInMeters,
                pin.Challenge.ChallengeRating
            )
        );
        InteractWithPin(
            pin,
            model.PinModel,
            context,
            new Request(() =>
            {
                if (model.PlayableOverride.HasValOut(out var session))
                    HandlePlayableSession(session, GetMinimalLoadUiT(), context);
                else
                    PullPlayableForPinThenHandle(model.PinModel, context, FailableRequest.Dummy);
            })
        );
    }

    private MapInteractionContext ContextFor(IPlayablePinChassis pin) =>
        new(_userPresence.CurrentLocalCharacter!, pin.PinInstanceId.ToString())
        {
            PinInstanceId = pin.PinInstanceId.Some(),
            InteractorPin = _mapWorld.LocalPlayerPinO.ValOr(null) is IPlayerPinChassis player ? player.Some() : default,
            SubjectPinChassis = pin.Some(),
            SubjectPin = pin.PinSubject.Some(),
            SubjectPinName = pin.Title.CompiledTitle.Some(),
            Challenge = pin.Challenge.ChallengeRating,
            MapUserControl = _map is null ? default : _map.UserControl.Some(),
            Cam = _mapCam is null ? default : ((IMapCamRig)_mapCam).Some(),
        };

    /// <summary>Begins the interaction the way the pin asks for, and answers once its playable may be fetched.</summary>
    public void InteractWithPin(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        if (ShowLog)
            Log.Info($"{Owner}::InteractWithPin @ {pinChassis.DebugName}");
        if (_map is not null)
            _map.UserControl.AllowPinSelection = false;
        switch (pinChassis.InteractionProtocol)
        {
            case PinInteractionProtocol.ZoomInWithLoadingScreen:
                InteractWithPin_ZoomInWithLoadingScreen(pinChassis, pinModel, context, request);
                break;
            case PinInteractionProtocol.AvatarGoesToInteractPoint:
                InteractWithPin_AvatarGoesToInteract(pinChassis, pinModel, context, request);
                break;
            case PinInteractionProtocol.None:
                InteractWithPin_Simple(pinChassis, pinModel, context, request);
                break;
            default:
                Log.Error(
                    $"{Owner}::InteractWithPin could not handle PinInteractionProtocol {pinChassis.InteractionProtocol}"
                );
                InteractWithPin_Simple(pinChassis, pinModel, context, request);
                break;
        }
    }

    private void InteractWithPin_Simple(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        if (ShowLog)
            Log.Info($"{Owner}::InteractWithPin_Simple @ {pinChassis.DebugName}");
        pinChassis.HandleInteractInit(context);
        pinChassis.HandleInteractReady(context);
        LowerUi.End();
        request.Respond();
    }

    private void InteractWithPin_ZoomInWithLoadingScreen(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        if (ShowLog)
            Log.Info($"{Owner}::InteractWithPin_ZoomInWithLoadingScreen @ {pinChassis.DebugName}");
        pinChassis.HandleInteractInit(context);
        if (!context.SubjectPinChassis.HasValOut(out var subject) || _mapCam is null)
        {
            if (ShowLog)
                Log.Info("pin model PinInteractionProtocol is ZoomInWithLoadingScreen but SubjectPinChassis is None");
            request.Respond();
            return;
        }

        _mapCam.ZoomIntoPin(subject, ZoomDistance, ZoomHeight, OnZoomed);

        void OnZoomed()
        {
            LowerUi.End();
            pinChassis.HandleInteractReady(context);
            var block = _castBlockUi.Do(UiSortLayer.PopUp);
            _sharedLoadingUi.Do(
                LoadingUiStyle.StargateBetweenEncounterAndMap,
                () =>
                {
                    _sharedLoadingUi.End();
                    block.Cancel();
                    _mapCam?.ResetLook(Timing.NormalTime);
                    request.Respond();
                }
            );
        }
    }

    private void InteractWithPin_AvatarGoesToInteract(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        if (ShowLog)
            Log.Info($"{Owner}::InteractWithPin_AvatarGoesToInteract @ {pinChassis.DebugName}");
        LowerUi.End();
        pinChassis.HandleInteractInit(context);

        ITref target;
        float time;
        if (context.InteractorPin.HasValOut(out var player))
        {
            target = pinChassis.InteractPoint;
            player.SetMoveOverride(target);
            player.SetLookOverride(pinChassis.LookFocus);
            time = WalkTime(Vector3.Distance(player.Position, target.Position), player.MoveWalk.Max);
        }
        else
        {
            target = pinChassis.AsTref;
            time = WalkWithoutAvatar;
        }

        // Without the avatar there is nothing to look at, so the camera stays where it is.
        if (context.Cam.HasValOut(out var cam) && player is not null)
        {
            var home = new WrapTref(target, new(3, 3, 12), Vector3.Zero, Quaternion.Identity, Vector3.Zero);
            cam.Look(
                new FlightLerper.FlightPoint(home, player.LookFocus),
                new EaseLerp(time),
                () => pinChassis.HandleInteractReady(context),
                AnimProtocol.Do
            );
        }
        request.Respond();
    }

    /// <summary>How long the camera takes to follow the avatar to a pin: its walk, but never longer than five seconds.</summary>
    public static float WalkTime(float distance, float topSpeed) =>
        topSpeed > 0 ? MathF.Min(distance / topSpeed, LongestWalkToPin) : LongestWalkToPin;
}
