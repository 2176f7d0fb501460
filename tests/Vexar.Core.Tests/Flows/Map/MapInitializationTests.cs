namespace Vexar.Core.Tests;

/// <summary>The map scene's answer, and the building of the map that follows it.</summary>
public sealed class MapInitializationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class PinAsked : Exception;

    // Once enough tiles are built the flow stops listening to the tile builder: its subscriptions end and the token goes.
    [Fact]
    public void EnoughTilesBuiltEndTheWatchOnTheTileBuilder()
    {
        var flow = new SceneObject("map_flow").Add<MapFlow>();
        var ended = 0;
        var processing = new CancelBundle();
        processing += new CancelToken(() => ended++);
        processing += new CancelToken(() => ended++);
        flow.MapProcessingToken = processing.Some();

        flow.OnMapProcessingStatusChanged(new(0, false, false));
        Assert.Equal((2, false, true), (ended, flow.MapProcessingToken.HasVal, flow.IsMapTileLoadComplete));
    }

    // The map is built as the scene answers: by the time the player's pin is asked for, in that same call, the flow
    // already holds the answered map. Past the pin, this test has no map worth building, so the pin's factory stops it.
    [Fact]
    public void TheAnsweredMapIsHeldAndItsPlayersPinAskedForWithinTheAnswer()
    {
        var (map, heldWhenAsked, _) = AnswerTheScene(showLog: false);

        Assert.Same(map, heldWhenAsked.Val);
    }

    // The building's own lines are written only while the map's log switch is on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBuildingIsLoggedOnlyWithTheMapsLogSwitch(bool showLog)
    {
        var (_, _, loggedWhenAsked) = AnswerTheScene(showLog);

        Assert.Equal(showLog, loggedWhenAsked.Contains("MapFlow::InitializeMap"));
    }

    // The map is built under the cameras as the game has them: switched off, as while an advert plays, they stay off.
    [Fact]
    public void TheMapLeavesTheScenesCamerasAsItFindsThem()
    {
        AnswerTheScene(showLog: false);

        Assert.False(((CamMaster)Resolve.Find<ICamMaster>()!).AreScenesActive);
    }

    // Back from a lost battle or a flight, the avatar's wounds show in full and fade over half a minute; back from a
    // won one, or from no battle, it has none.
    [Theory]
    [InlineData(EmoteAnimationType.Defeat, true)]
    [InlineData(EmoteAnimationType.Victory, false)]
    [InlineData(null, false)]
    public void TheAvatarsWoundsFadeOverHalfAMinuteOnlyAfterADefeat(EmoteAnimationType? emote, bool isWounded)
    {
        var body = new SceneObject("body").Add<MeshRenderer>(drawn => drawn.SharedMaterial = Materials.Standard);
        var looks = body.SceneObject.Add<ZazInstanceBlock>(block => block.Renderer = body);
        var prop = Stub.Of<IProp>((nameof(IProp.ForeachZaz), (Action<ZazInstanceBlock> handle) => handle(looks)));
        _host.Step();
        float Wounds() => ((LerpHandler<float>)looks.AnimBattleDamageLerp).Current;
        var unwounded = Wounds();

        MapFlow.ShowBattleDamage(emote is { } shown ? shown.Some() : default, prop);
        if (!isWounded)
        {
            Assert.False(looks.AnimBattleDamageLerp.HasLerp);
            Assert.Equal(unwounded, Wounds());
            return;
        }
        Assert.Equal(1, Wounds(), 3);
        _host.StepFor(15);
        Assert.Equal(0.5f, Wounds(), 1);
        _host.StepFor(15.1f);
        Assert.Equal(0, Wounds(), 3);
    }

    // The camera's rig is given the driver of the map's reach, and looks up to the sky until the map is revealed; the
    // horizon takes the curve of that reach. A reach outside the three is told, and drives as the largest.
    [Theory]
    [InlineData(MapTilePullRadius.Small, "CamDriverMapSmall", 0.062f, 3.0f)]
    [InlineData(MapTilePullRadius.Normal, "CamDriverMapMedium", 0.061f, 2.45f)]
    [InlineData(MapTilePullRadius.Large, "CamDriverMapLarge", 0.041f, 2.2f)]
    [InlineData((MapTilePullRadius)9, "CamDriverMapLarge", 0.071f, 1.9f)]
    public void TheCamerasRigDrivesAndTheHorizonCurvesAsTheMapsReachAsks(
        MapTilePullRadius radius,
        string driver,
        float heightScale,
        float heightPower
    )
    {
        AnswerTheScene(showLog: false, radius);
        var data = Resolve.Find<IAppResourceRepo>()!.Data;

        var expected = driver switch
        {
            nameof(IAppDataRepo.CamDriverMapSmall) => data.CamDriverMapSmall,
            nameof(IAppDataRepo.CamDriverMapMedium) => data.CamDriverMapMedium,
            _ => data.CamDriverMapLarge,
        };
        // The stage's own mount readies the rig as it is asked for.
        var rig = (MapCamRig)Resolve.Find<ICamRigMount>()!.MapCamRig.Val;
        Assert.Same(expected, rig._camDriver.Settings);
        Assert.Equal(10000, rig._mapFlyingVcam.Priority);
        Assert.Equal(new HorizonParams(true, 0, heightScale, heightPower), Resolve.Find<ISuperOstrelShader>()!.Horizon);
        var told = _host.Errors.Where(error => error.Message.Contains("could not handle MapTilePullRadius"));
        Assert.Equal(radius > MapTilePullRadius.Large ? 1 : 0, told.Count());
    }

    // While a battle's interaction waits for its pin, the map just laid out takes no pick of a pin, so that the player
    // cannot start another pin's playable first; with nothing waiting, it takes picks at once.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMapLaidOutWhileAnInteractionWaitsForItsPinTakesNoPick(bool isWaiting, bool allowsPicks)
    {
        var waiting = new MapFlow.PendingPinInteraction(new PinInstanceId("mill-pond").Some());
        var (flow, map) = LayOutTheGameMap(isWaiting ? waiting.Some() : default, () => { });

        Assert.DoesNotContain(_host.Errors, error => error.Exception is not null);
        Assert.Equal(allowsPicks, map.UserControl.AllowPinSelection);
        Assert.Equal(isWaiting, flow.PendingInteraction.HasVal);
    }

    // The laid-out map waits under its loading screen, its camera turned to the sky, until its tiles are built; in the
    // first frame after that, with its pins looked at and its camera's rig in place, it counts as loaded and the
    // teardown swings the camera back down to the map over the long time.
    [Fact]
    public void TheMapsFrameTearsTheLoadingScreenDownOnceItsTilesAreBuilt()
    {
        var (flow, _) = LayOutTheGameMap(default, () => { });
        _host.Step(3);
        var rig = (MapCamRig)Resolve.Find<ICamRigMount>()!.MapCamRig.Val;
        Assert.Equal((true, false), (flow.IsFirstPinSetLoadComplete, flow.HasAllLoadCompleted));
        Assert.False(rig.Dolly.IsInteractable);

        flow.OnMapProcessingStatusChanged(new(1000, true, true));
        _host.Step();
        var swing =
            (Option<ILerp>)
                typeof(FlightLerper)
                    .GetField(
                        "_currentLerp",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                    )!
                    .GetValue(rig._flier)!;
        Assert.True(flow.HasAllLoadCompleted);
        Assert.Equal((true, Timing.LongTime), (rig.Dolly.IsInteractable, swing.Val.Time));
    }

    // The laid-out map stands in the map's world and is watched as long as it is set: a tile it adds brings the pins
    // this device keeps for that tile, and a player who has walked too far from where it began asks for a rebuild.
    // Once the map has ended, neither reaches the flow any more.
    [Fact]
    public void TheLaidOutMapIsWatchedForItsNewTilesAndItsFarWalksUntilItEnds()
    {
        var rebuilds = 0;
        var (flow, map) = LayOutTheGameMap(default, () => rebuilds++);
        Assert.Same(map, Resolve.Find<IMapWorld>()!.MapO.Val);
        var tile = new SceneObject("tile").Add<DozurTile>();

        map.TileBuilder.OnTileAdded.Invoke(tile);
        map.OnExtentsTooFarFromOrigin.Invoke();
        Assert.Equal((1, 1), (_tilesAsked, rebuilds));

        flow.End();
        map.TileBuilder.OnTileAdded.Invoke(tile);
        map.OnExtentsTooFarFromOrigin.Invoke();
        Assert.Equal((1, 1), (_tilesAsked, rebuilds));
    }

    // The pins that this device keeps about the player are made with the server's help, and come with the map that
    // asked for them; when they come after that map has ended, as when the player has logged out meanwhile, they are
    // dropped rather than left for whoever logs in next.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePinsKeptAboutThePlayerJoinOnlyTheMapThatAskedForThem(bool isEndedFirst)
    {
        var (flow, _) = LayOutTheGameMap(default, () => { });
        if (isEndedFirst)
            flow.End();

        _keptPinsAnswer!.Respond([
            new(
                default,
                new PinModel { InstanceId = "shrine", PlayableId = "shrine" },
                new(17, 1, 1),
                17,
                0,
                default,
                default
            ),
        ]);

        var known = Resolve.Find<IPinDataRegistry>()!.KnownPins.Select(pin => pin.InstanceId.StrVal);
        Assert.Equal(isEndedFirst ? [] : ["shrine"], known);
    }

    private int _tilesAsked;
    private IRequest<IEnumerable<PinModelWithLocalMeta>>? _keptPinsAnswer;

    // The game's own map scene, answered to a flow set with this interaction waiting and this way to a rebuild; the
    // flow lays it out as its answer leaves it, before a frame of its own work has run.
    private (MapFlow Flow, MapMasterController Map) LayOutTheGameMap(
        Option<MapFlow.PendingPinInteraction> waiting,
        Action onRebuild
    )
    {
        FailableRequest<MapSceneFactoryResult>? load = null;
        var presence = new MinimalUserPresenceSystem();
        var scenes = new MapSceneFactorySystem();
        _ = new UiStage(
            _host,
            presence,
            new MapWorld(),
            new HorizonWorld(),
            new DozurTileProvider(),
            new PinDataRegistrySystem(autoCreatePinsFromListener: false),
            Stub.Of<IPinsListener>(("OnNewPinFromBackend", new SubEvent<PinModelWithZoom>())),
            Stub.Of<IPinChassisRegistry>(
                ("TryGetChassis", (Func<PinInstanceId, Option<PinChassis>>)(_ => default)),
                (nameof(IPinChassisRegistry.Contains), (Func<PinInstanceId, bool>)(_ => false)),
                (nameof(IPinChassisRegistry.ClearAll), () => { })
            ),
            Stub.Of<IMapSceneFactory>(
                (
                    nameof(IMapSceneFactory.LoadMapScene),
                    (FailableRequest<MapSceneFactoryResult> request) => load = request
                )
            ),
            Stub.Of<IWeather>(
                (nameof(IWeather.RefreshZazEnv), () => { }),
                ("CurrentWeatherMap", Option<WeatherMap>.None),
                ("OnWeatherMapChange", new SubEvent<WeatherMap>())
            ),
            Stub.Of<ISharedUserHeaderUi>(("End", (Transition? _) => { })),
            Stub.Of<ICoordinateTitleLookup>(("Save", () => { })),
            Stub.Of<IUserListener>(("HasPendingForcedLogout", false), ("OnForceLogout", new SubEvent())),
            // No ground comes: the map is laid out and waits for its tiles.
            Stub.Of<IRawDozurTilePull>(
                (nameof(IRawDozurTilePull.RefreshForParams), () => { }),
                (nameof(IRawDozurTilePull.LetGoOfSpare), () => { })
            ),
            Stub.Of<IDeviceLocation>(
                ("Location", new Coordinate(51.5f, -0.12f)),
                ("OnLocationChanged", new SubEventDelta<Coordinate>())
            ),
            Stub.Of<ILocalMapState>(
                (
                    nameof(ILocalMapState.GetLocalPins),
                    (ICharacter _, Coordinate _, int _, IRequest<IEnumerable<PinModelWithLocalMeta>> answer) =>
                        _keptPinsAnswer = answer
                ),
                (nameof(ILocalMapState.GetLocalPinsForTile), () => _tilesAsked++)
            ),
            Stub.Of<IPinFactory>(
                (
                    nameof(IPinFactory.GetPlayerPin),
                    (Func<object?>)(() => new AssetPoolResult<PlayerPinChassis>(AssetPoolRef.Empty, PinRigs.Avatar()))
                )
            )
        );
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        // The game's own map scene, loaded before the flow asks for it.
        var loaded = default(MapSceneFactoryResult);
        scenes.SystemInit();
        scenes.LoadMapScene(new FailableRequest<MapSceneFactoryResult>(scene => loaded = scene, Log.Exception));
        var flow = new SceneObject("map_flow").Add<MapFlow>();
        _host.Step(5);
        flow.Set(new(false, true, default, waiting, (_, _) => { }, (_, _) => { }, onRebuild, () => { }));

        load!.Respond(loaded);
        return (flow, loaded.Map);
    }

    private (
        MapMasterController Map,
        Option<MapMasterController> HeldWhenAsked,
        List<string> LoggedWhenAsked
    ) AnswerTheScene(bool showLog, MapTilePullRadius? radius = null)
    {
        FailableRequest<MapSceneFactoryResult>? load = null;
        MapFlow flow = null!;
        var heldWhenAsked = default(Option<MapMasterController>);
        var loggedWhenAsked = new List<string>();
        var presence = new MinimalUserPresenceSystem();
        var stage = new UiStage(
            _host,
            presence,
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<ISharedUserHeaderUi>(),
            Stub.Of<IUserListener>(("HasPendingForcedLogout", false), ("OnForceLogout", new SubEvent())),
            Stub.Of<IMapSceneFactory>(
                (
                    nameof(IMapSceneFactory.LoadMapScene),
                    (FailableRequest<MapSceneFactoryResult> request) => load = request
                )
            ),
            Stub.Of<ICamRigMountCanSet>((nameof(ICamRigMountCanSet.SetCamRig), () => { })),
            Stub.Of<IDozurTileProvider>(),
            Stub.Of<IMapWorldCanSet>(("ContentParent", (Func<Transform?>)(() => null))),
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(51.5f, -0.12f))),
            Stub.Of<IPinFactory>(
                (
                    nameof(IPinFactory.GetPlayerPin),
                    (Func<object?>)(
                        () =>
                        {
                            heldWhenAsked = flow.HeldMap();
                            loggedWhenAsked.AddRange(_host.Logged.Select(entry => entry.Message));
                            throw new PinAsked();
                        }
                    )
                )
            )
        );
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        if (radius is { } reach)
            stage.Presentation.Set(Configs.MapTilePullRadius, reach);
        flow = new SceneObject("map_flow").Add<MapFlow>();
        flow.SetShowLog(showLog);
        _host.Step();
        flow.Set(new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => { }, () => { }));
        var map = new SceneObject("map").Add<MapMasterController>();

        Assert.NotNull(load);
        var asked = Assert.Throws<System.Reflection.TargetInvocationException>(() =>
            load.Respond(new MapSceneFactoryResult(map, Scenes.Active, 1))
        );

        Assert.IsType<PinAsked>(asked.InnerException);
        return (map, heldWhenAsked, loggedWhenAsked);
    }
}
