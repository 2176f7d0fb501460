namespace Vexar.Core.Flows;

/// <summary>
/// The player and the pins of the map: a pick shows the pin's panel in place of the hub, its start button begins the
/// interaction the way the pin asks for (a zoom under the loading screen, the avatar's walk, or at once), and the
/// playable behind it is then fetched and played.
/// </summary>
internal sealed class MapPins
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    private readonly MapHub _hub;
    private readonly MapAmbience _ambience;
    private readonly MapPlayables _playables;
    private readonly MapView _view;
    private readonly Host _host;

    /// <param name="hub">The foot of the map, which a pin's panel takes the place of.</param>
    /// <param name="ambience">The map's mix, which changes while a pin is picked.</param>
    /// <param name="playables">What plays the pin's playable.</param>
    /// <param name="view">The map around the pins.</param>
    /// <param name="host">What the pins ask of the map around them.</param>
    public MapPins(MapHub hub, MapAmbience ambience, MapPlayables playables, MapView view, Host host)
    {
        _hub = hub;
        _ambience = ambience;
        _playables = playables;
        _view = view;
        _host = host;
        Resolve.Auto(this);
    }

    private MapMasterController? Map => _view.Map();
    private MapCamRig? Cam => _view.Cam();

    private const float ZoomDistance = 8;
    private const float ZoomHeight = 8;
    private const float LongestWalkToPin = 5;
    private const float WalkWithoutAvatar = 1.4f;

    // The map's own callbacks: a pick shows the pin's panel in place of the hub, and letting go brings the hub back.
    public void OnPinSelected(IPlayablePinChassis pin)
    {
        _hub.LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _hub.LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _ambience.MixForPickedPin();
        DoLowerPinInfoUi(pin, pin.PinSubject);
    }

    public void OnNoPinSelected()
    {
        _hub.LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _hub.LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _ambience.MixForMap();
        Cam?.ResetLook(Timing.NearInstantTime);
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
    }

    /// <summary>Opens the panel that describes the pin and carries its start button.</summary>
    public void DoLowerPinInfoUi(IPlayablePinChassis pin, PinModelWithLocalMeta model)
    {
        _hub.LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        var character = _userPresence.CurrentLocalCharacter!;
        var viewModel = new MapLowerPinInfoViewController.Model(
            character,
            pin,
            _config.Get(Configs.DebugUiShowPinTools),
            () => _host.ShowReport(pin, model),
            () => DoPinInteraction(pin)
        );
        _hub.LowerUi.Add(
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
        _view.Step($"DoPinInteraction @ {pin.DebugName}");
        if (_host.IsPending() || !pin.IsInRange || !pin.CanInteract)
            return;

        _hub.LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        var model = pin.PinSubject;
        var context = ContextFor(pin);
        _analyticsReporter.Report(
            new MapPinInteractedEvent(
                pin.PinInstanceId.ToString().Some(),
                model.PinModel.PlayableId.Some(),
                model.PinModel.KestrumName.Some(),
                pin.Title.CompiledTitle.Some(),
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
                    _playables.HandlePlayableSession(session, _playables.GetMinimalLoadUiT(), context);
                else
                    _playables.PullPlayableForPinThenHandle(model.PinModel, context, FailableRequest.Dummy);
            })
        );
    }

    public MapInteractionContext ContextFor(IPlayablePinChassis pin) =>
        MapInteractionContext.AtPin(
            _userPresence.CurrentLocalCharacter!,
            _mapWorld.LocalPlayerPinO.CastFree<IPinChassis>(),
            pin,
            Map is null ? default : Map.UserControl.Some(),
            Cam is null ? default : ((IMapCamRig)Cam).Some()
        );

    /// <summary>Begins the interaction the way the pin asks for, and answers once its playable may be fetched.</summary>
    public void InteractWithPin(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        _view.Step($"InteractWithPin @ {pinChassis.DebugName}");
        if (Map is not null)
            Map.UserControl.AllowPinSelection = false;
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
                    $"{MapView.Owner}::InteractWithPin could not handle PinInteractionProtocol {pinChassis.InteractionProtocol}"
                );
                InteractWithPin_Simple(pinChassis, pinModel, context, request);
                break;
        }
    }

    /// <summary>Begins the interaction at once.</summary>
    public void InteractWithPin_Simple(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        _view.Step($"InteractWithPin_Simple @ {pinChassis.DebugName}");
        pinChassis.HandleInteractInit(context);
        pinChassis.HandleInteractReady(context);
        _hub.LowerUi.End();
        request.Respond();
    }

    /// <summary>Zooms into the pin, and answers once the loading screen has come over the map.</summary>
    public void InteractWithPin_ZoomInWithLoadingScreen(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        _view.Step($"InteractWithPin_ZoomInWithLoadingScreen @ {pinChassis.DebugName}");
        pinChassis.HandleInteractInit(context);
        if (!context.SubjectPinChassis.HasValOut(out var subject))
        {
            // A line of its own, not one of the map's steps, so without the map's name.
            if (_view.ShowLog())
                Log.Info("pin model PinInteractionProtocol is ZoomInWithLoadingScreen but SubjectPinChassis is None");
            request.Respond();
            return;
        }
        // With no map's camera to zoom with, the interaction begins at once, as it does with nothing to zoom into.
        if (Cam is null)
        {
            request.Respond();
            return;
        }

        Cam.ZoomIntoPin(subject, ZoomDistance, ZoomHeight, OnZoomed);

        void OnZoomed()
        {
            _hub.LowerUi.End();
            pinChassis.HandleInteractReady(context);
            var block = _castBlockUi.Do(UiSortLayer.PopUp);
            _sharedLoadingUi.Do(
                LoadingUiStyle.StargateBetweenEncounterAndMap,
                () =>
                {
                    _sharedLoadingUi.End();
                    block.Cancel();
                    Cam?.ResetLook(Timing.NormalTime);
                    request.Respond();
                }
            );
        }
    }

    /// <summary>Sends the avatar to the pin with the camera following, and answers at once.</summary>
    public void InteractWithPin_AvatarGoesToInteract(
        IPinChassis pinChassis,
        PinModel pinModel,
        MapInteractionContext context,
        IRequest request
    )
    {
        _view.Step($"InteractWithPin_AvatarGoesToInteract @ {pinChassis.DebugName}");
        _hub.LowerUi.End();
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

    /// <summary>What the pins ask of the map around them.</summary>
    /// <param name="IsPending">Whether an interaction left by a battle waits to be played, which holds back a new one.</param>
    /// <param name="ShowReport">Shows testers everything known about a pin.</param>
    public sealed record Host(Func<bool> IsPending, Action<IPlayablePinChassis, PinModelWithLocalMeta> ShowReport);
}
