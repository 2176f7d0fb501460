namespace Vexar.Core.Flows;

/// <summary>
/// The map's arrival once it has loaded: the loading screen and the wallpaper go, the pins are asked for afresh, the
/// caution and the first lesson are shown once, and the avatar falls onto the map before the hub comes up. The map flow
/// keeps one for its life, so the caution is not shown again when the map opens again.
/// </summary>
internal sealed class MapArrival
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IPinsListener _pinsListener = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    // The avatar steps out of the stargate's flash at three times the flash's size, the size its leap plays it at.
    private const float ArrivalFlashScale = 3;

    private readonly MapView _view;
    private readonly Host _host;
    private bool _hasShownCautionWarning;

    /// <param name="view">The map around the arrival.</param>
    /// <param name="host">What the arrival asks of the map around it.</param>
    public MapArrival(MapView view, Host host)
    {
        _view = view;
        _host = host;
        Resolve.Auto(this);
    }

    /// <summary>The map has its first tiles and pins: the loading screen goes, and the rest follows once it has.</summary>
    public void HandleLoadFinished0_TearDownLoadScreen(DateTime loadStarted)
    {
        // The avatar is drawn unspawned until it falls in.
        if (
            _mapWorld.LocalPlayerPinO.HasValOut(out var pin)
            && pin is IPlayerPinChassis player
            && player.PawnAnatomy.HasValOut(out var anatomy)
        )
            anatomy.ForeachZaz(zaz => zaz.AnimSpawnLerp.Set(0));
        _view.Cam()?.ResetLook(Timing.LongTime);
        _sharedLoadingUi.End(
            Option<Action>.None,
            new Option<Action>(() => HandleLoadFinished1_LoadScreenTearDownFinished(loadStarted))
        );
    }

    /// <summary>The loading screen has gone: the map comes in, with the caution and the first lesson the first time.</summary>
    public void HandleLoadFinished1_LoadScreenTearDownFinished(DateTime loadStarted)
    {
        // A map closed while its loading screen went is left be.
        if (!_view.IsOpen())
            return;
        _analyticsReporter.Report(new MapLoadedEvent((float)(WallClock.UtcNow - loadStarted).TotalSeconds));
        _sharedWallpaperUi.End(_uiTransit.Hide(ScreenPos.Left));
        _deviceLocation.ForceLocalRefresh();
        _view.Cam()?.ResetLook();
        _pinsListener.Refresh();
        if (_view.Map() is { } map)
            map.PinBuilder.ReevaluatePinData();
        _host.ShowHeader(AnimProtocol.Skip);
        _host.PlayMusic();
        var skipCaution = _host.SkipCaution();
        _view.Step(
            $"{nameof(HandleLoadFinished1_LoadScreenTearDownFinished)} _hasShownCautionWarning: {_hasShownCautionWarning}, _skipCautionWarning: {skipCaution}"
        );

        if (_hasShownCautionWarning || skipCaution)
        {
            _host.ShowHub();
            RevealLocalPlayerPinWithFallEmote();
            return;
        }

        var tutorials = _contentRepo.GetTheOnly<TutorialManifest>();
        _tutorials.Show(
            new(
                tutorials.MapPleaseBeCareful,
                TutorialRequest.TutorialStyle.PopUp,
                TutorialVisibilityProtocol.ShowOncePerAppSession,
                null,
                null,
                OnCautioned
            )
        );

        void OnCautioned()
        {
            _hasShownCautionWarning = true;
            _tutorials.Show(
                new(
                    tutorials.MapSelectPins,
                    TutorialRequest.TutorialStyle.PopUp,
                    TutorialVisibilityProtocol.ShowOncePerCharacter,
                    null,
                    null,
                    () =>
                    {
                        _host.PlayMusic();
                        RevealLocalPlayerPinWithFallEmote();
                        _host.ShowHub();
                    }
                )
            );
        }
    }

    /// <summary>The avatar falls onto the map with the stargate's flash.</summary>
    public void RevealLocalPlayerPinWithFallEmote()
    {
        if (!_mapWorld.LocalPlayerPinO.HasValOut(out var pin) || pin is not IPlayerPinChassis player)
            return;
        if (pin.Transform.HasValOut(out var t))
            t.SceneObject.SetActive(true);
        player.PawnAnim.DoEmote(EmoteAnimationType.FallFromAbove, false, AnimLogProtocol.LogIfMissing);
        _camImpulses.Do(
            new CamImpulseRequest(
                CommonCameraImpulse.FallLand,
                pin.AsTref,
                Vector3.UnitY * CommonCameraImpulse.FallLandScale
            )
        );
        if (player.PawnAnatomy.HasValOut(out var anatomy))
        {
            Log.Info($"anatomy: {anatomy}");
            anatomy.ForeachZaz(zaz => zaz.AnimSpawnLerp.Set(0, 1, Timing.ShortEase.Some<ILerp>()));
            _fxFactory.Do(
                _appResourceRepo.Prefabs.FxiTeleportToStargate.Id,
                new ImpulseFx.Model(
                    anatomy.CenterOfMass.GetStaticSnapshot(),
                    Palette.TeleportStyle,
                    ScalingMode.Override,
                    ArrivalFlashScale
                )
            );
        }
        else
            Log.Warning($"{MapView.Owner}::{nameof(RevealLocalPlayerPinWithFallEmote)} player pin anatomy is none");
        _host.TryAutoClaimQuest();
    }

    /// <summary>What the arrival asks of the map around it.</summary>
    /// <param name="ShowHeader">Brings the player's header in.</param>
    /// <param name="PlayMusic">Plays the map's music.</param>
    /// <param name="ShowHub">Brings the hub up from the foot of the screen.</param>
    /// <param name="TryAutoClaimQuest">Claims a quest that claims itself, now the avatar stands on the map.</param>
    /// <param name="SkipCaution">Whether the caution is left out.</param>
    public sealed record Host(
        Action<AnimProtocol> ShowHeader,
        Action PlayMusic,
        Action ShowHub,
        Action TryAutoClaimQuest,
        Func<bool> SkipCaution
    );
}
