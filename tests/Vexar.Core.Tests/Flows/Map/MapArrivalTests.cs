using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The map's arrival after loading: the caution once, then the hub, and nothing for a map already closed.</summary>
public sealed class MapArrivalTests : IDisposable, ISecondaryAnalytics
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly List<TutorialRequest> _lessons = [];
    private readonly List<float> _loadTimes = [];
    private readonly UiStage _stage;
    private readonly MapArrival _arrival;
    private bool _isOpen = true;
    private bool _showLog;
    private MapCamRig? _cam;
    private PlayerPinChassis? _avatar;
    private readonly List<(AssetId<ImpulseFx> Id, ImpulseFx.Model Model)> _flashes = [];
    private readonly List<CamImpulseRequest> _shakes = [];

    public MapArrivalTests()
    {
        _stage = new UiStage(
            _host,
            Stub.Of<ISharedWallpaperUi>((nameof(ISharedWallpaperUi.End), () => _calls.Add("wallpaper gone"))),
            Stub.Of<IDeviceLocation>(
                (nameof(IDeviceLocation.ForceLocalRefresh), () => _calls.Add("located")),
                (nameof(IDeviceLocation.OnLocationChanged), new SubEventDelta<Coordinate>()),
                (nameof(IDeviceLocation.Heading), 0f)
            ),
            Stub.Of<IPinsListener>((nameof(IPinsListener.Refresh), () => _calls.Add("pins asked"))),
            Stub.Of<ITutorials>((nameof(ITutorials.Show), (TutorialRequest lesson) => _lessons.Add(lesson))),
            Stub.Of<IMapWorld>(
                ("LocalPlayerPinO", (Func<Option<PlayerPinChassis>>)(() => _avatar.SomeNotNull())),
                ("MapO", default(Option<MapMasterController>))
            ),
            Stub.Of<IFxFactory>()
        );
        // The map's pin builder, asked to look at the pins it knows again, is heard through the registry it reads.
        var map = new SceneObject("map").Transform.Inactive().SceneObject.Add<MapMasterController>();
        map._pinBuilder = new SceneObject("pins").Add<MapPinBuilder>();
        _host.Step();
        typeof(MapPinBuilder)
            .GetField("_dataRegistry", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                map._pinBuilder,
                Stub.Of<IPinDataRegistry>(
                    (
                        nameof(IPinDataRegistry.KnownPins),
                        () =>
                        {
                            _calls.Add("pins weighed");
                            return Array.Empty<PinModelWithLocalMeta>();
                        }
                    )
                )
            );
        _arrival = new(
            MapView.None with
            {
                IsOpen = () => _isOpen,
                Map = () => map,
                Cam = () => _cam,
                ShowLog = () => _showLog,
            },
            new(
                _ => _calls.Add("header"),
                () => _calls.Add("music"),
                () => _calls.Add("hub"),
                () => _calls.Add("claim"),
                () => false
            )
        );
        // The stage brings real effects and camera shakes; the arrival's own are listened to in their place.
        Give(
            "_fxFactory",
            Stub.Of<IFxFactory>(("Do", (AssetId<ImpulseFx> id, ImpulseFx.Model model) => _flashes.Add((id, model))))
        );
        Give(
            "_camImpulses",
            Stub.Of<ICamImpulses>(
                (
                    nameof(ICamImpulses.Do),
                    (CamImpulseRequest shake) =>
                    {
                        _shakes.Add(shake);
                        return CamImpulseToken.Unused;
                    }
                )
            )
        );
        Resolve.Find<IAnalyticsReporter>()!.RegisterSecondaryAnalytics(this);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Give(string field, object service) =>
        typeof(MapArrival).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(_arrival, service);

    void ISecondaryAnalytics.Report(IVexarAnalyticsEvent e)
    {
        if (e is not MapLoadedEvent loaded)
            return;
        _calls.Add("loaded");
        _loadTimes.Add(loaded.TimeElapsed);
    }

    private void Arrive()
    {
        _stage.Loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        _host.Step();
        _arrival.HandleLoadFinished0_TearDownLoadScreen(WallClock.UtcNow.AddSeconds(-30));
        _host.StepUntil(() => _calls.Contains("music") || !_isOpen, 10);
    }

    [Fact]
    public void TheFirstArrivalCautionsAndTeachesBeforeTheHubAndTheNextGoesStraightToIt()
    {
        var tutorials = ContentFolder.Shipped.LoadRepo().GetTheOnly<TutorialManifest>();
        Arrive();
        Assert.Equal(["loaded", "wallpaper gone", "located", "pins asked", "pins weighed", "header", "music"], _calls);
        // The load is timed from when the map began to load, thirty seconds before the test began its arrival.
        Assert.InRange(Assert.Single(_loadTimes), 30, 35);
        Assert.Equal(tutorials.MapPleaseBeCareful, Assert.Single(_lessons).TId);

        _lessons[0].OnIsOrAlreadyWasCompleted.Val();
        Assert.Equal(tutorials.MapSelectPins, _lessons[^1].TId);
        Assert.DoesNotContain("hub", _calls);
        _lessons[^1].OnIsOrAlreadyWasCompleted.Val();
        // The music is set again once the lessons are over, and only then does the hub come up.
        Assert.Equal(
            ["loaded", "wallpaper gone", "located", "pins asked", "pins weighed", "header", "music", "music", "hub"],
            _calls
        );

        _calls.Clear();
        Arrive();
        Assert.Equal(
            ["loaded", "wallpaper gone", "located", "pins asked", "pins weighed", "header", "music", "hub"],
            _calls
        );
        Assert.Equal(2, _lessons.Count);
    }

    // The camera, turned to the sky while the map loaded, goes back to the dolly as the teardown begins and swings down
    // to the map over the long time, while the loading screen is still going.
    [Fact]
    public void TheTeardownSwingsTheCameraBackDownToTheMapOverTheLongTime()
    {
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(Resolve.Find<IAppResourceRepo>()!.Prefabs.MapCamRig.Id, null, (MapCamRig made) => _cam = made);
        _host.Wait(1);
        _cam!.LookUp(AnimProtocol.Skip);
        _stage.Loading.Do(LoadingUiStyle.StargateBetweenEncounterAndMap);
        _host.Step();
        Assert.False(_cam.Dolly.IsInteractable);

        _arrival.HandleLoadFinished0_TearDownLoadScreen(WallClock.UtcNow);
        var swing =
            (Option<ILerp>)
                typeof(FlightLerper)
                    .GetField("_currentLerp", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(_cam._flier)!;
        Assert.Equal((true, Timing.LongTime), (_cam.Dolly.IsInteractable, swing.Val.Time));
        Assert.DoesNotContain("music", _calls);
    }

    // With the map's log on, the teardown's end says whether the caution was shown before and whether it is left out.
    [Fact]
    public void TheArrivalLogsWhetherTheCautionWasShownAndWhetherItIsLeftOut()
    {
        _showLog = true;
        Arrive();
        _lessons[0].OnIsOrAlreadyWasCompleted.Val();
        _lessons[^1].OnIsOrAlreadyWasCompleted.Val();
        _calls.Clear();
        Arrive();
        Assert.Equal(
            [
                "MapFlow::HandleLoadFinished1_LoadScreenTearDownFinished _hasShownCautionWarning: False, _skipCautionWarning: False",
                "MapFlow::HandleLoadFinished1_LoadScreenTearDownFinished _hasShownCautionWarning: True, _skipCautionWarning: False",
            ],
            _host.Logged.Select(entry => entry.Message).Where(line => line.Contains("_hasShownCautionWarning"))
        );
    }

    // A map closed while its loading screen went must not bring its header, music or hub over what came next.
    [Fact]
    public void AMapClosedWhileItsLoadingScreenWentIsLeftBe()
    {
        _isOpen = false;
        Arrive();
        _host.StepFor(2);
        Assert.Empty(_calls);
        Assert.Empty(_lessons);
    }

    // The avatar, hidden until then, falls in: after the lessons on the first map, after the hub on a later one. One
    // without a body is told of, and the quest that claims itself is still looked for.
    [Fact]
    public void TheAvatarFallsInAfterTheLessonsOrAfterTheHubAndClaimsAQuest()
    {
        _avatar = PinRigs.Avatar();
        _avatar.SceneObject.SetActive(false);
        Arrive();
        _lessons[0].OnIsOrAlreadyWasCompleted.Val();
        _lessons[^1].OnIsOrAlreadyWasCompleted.Val();
        Assert.Equal(["music", "claim", "hub"], _calls[^3..]);
        Assert.True(_avatar.SceneObject.IsActive);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message == "MapFlow::RevealLocalPlayerPinWithFallEmote player pin anatomy is none"
        );

        _calls.Clear();
        Arrive();
        Assert.Equal(["hub", "claim"], _calls[^2..]);
    }

    // With a body, the avatar is drawn unspawned from the teardown on; at its reveal it falls from above, the camera
    // shakes where it lands, its body eases in, and the stargate's flash plays at three times its size.
    [Fact]
    public void TheAvatarWithABodyFallsFromAboveIntoTheGatesFlashAndEasesIn()
    {
        var character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
        _avatar = PinRigs.Avatar();
        _avatar.Set(new(character, _stage.Presentation.Assets.Resources.Prefabs.PawnAnatomyAvatar.Id));
        _host.StepUntil(() => _avatar.PawnAnatomy.HasVal, 5);
        var body = (PawnAnatomyController)_avatar.PawnAnatomy.Val;
        float[] Spawned()
        {
            var spawned = new List<float>();
            body.ForeachZaz(zaz => spawned.Add(((LerpHandler<float>)zaz.AnimSpawnLerp).Current));
            return [.. spawned];
        }
        _host.StepFor(1);

        Arrive();
        Assert.NotEmpty(Spawned());
        Assert.All(Spawned(), spawned => Assert.Equal(0, spawned));
        _flashes.Clear();
        _shakes.Clear();
        _lessons[0].OnIsOrAlreadyWasCompleted.Val();
        _lessons[^1].OnIsOrAlreadyWasCompleted.Val();
        _host.StepFor(0.1f);

        Assert.StartsWith("FallFromAbove", body.GetInChildren<Animator>()!.State!.Name);
        var shake = Assert.Single(_shakes);
        Assert.Equal(
            (CommonCameraImpulse.FallLand, Vector3.UnitY * CommonCameraImpulse.FallLandScale, _avatar.Position),
            (shake.Def, shake.Velocity, shake.Tref.Position)
        );
        var (flash, model) = Assert.Single(_flashes);
        Assert.Equal(_stage.Presentation.Assets.Resources.Prefabs.FxiTeleportToStargate.Id, flash);
        Assert.Equal((Palette.TeleportStyle, ScalingMode.Override, 3f), (model.Style, model.ScalingMode, model.Scale));
        Assert.All(Spawned(), spawned => Assert.InRange(spawned, 0.01f, 0.99f));
        _host.StepFor(Timing.ShortTime);
        Assert.All(Spawned(), spawned => Assert.Equal(1, spawned, 3));
    }
}
