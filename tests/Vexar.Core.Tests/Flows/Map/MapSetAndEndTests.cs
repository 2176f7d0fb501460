using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>A map set and ended while its scene is still on its way, and the pins that its tiles bring.</summary>
public sealed class MapSetAndEndTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly MapFlow _flow;
    private FailableRequest<MapSceneFactoryResult>? _load;

    public MapSetAndEndTests()
    {
        var presence = new MinimalUserPresenceSystem();
        _ = new UiStage(
            _host,
            presence,
            Stub.Of<ILocalMapState>(
                (
                    nameof(ILocalMapState.GetLocalPinsForTile),
                    (ICharacter _, MapTileTransform _, IRequest<IEnumerable<PinModelWithLocalMeta>> answer) =>
                        answer.Respond([Kept("waystone"), Kept("shrine")])
                )
            ),
            Stub.Of<IPinDataRegistry>(
                (
                    nameof(IPinDataRegistry.AddManualPin),
                    (PinModelWithLocalMeta pin) => _calls.Add($"pin {pin.InstanceId.StrVal}")
                )
            ),
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<IFramerateConfigApplicator>(
                ("set_IsInMap", (bool isInMap) => _calls.Add($"in map {isInMap}")),
                ("set_IsLoading", (bool isLoading) => _calls.Add($"loading {isLoading}"))
            ),
            Stub.Of<ISharedUserHeaderUi>(("End", (Transition? _) => _calls.Add("header hidden"))),
            Stub.Of<IUserListener>(("HasPendingForcedLogout", false), ("OnForceLogout", new SubEvent())),
            Stub.Of<ICoordinateTitleLookup>(("Save", () => _calls.Add("place names saved"))),
            Stub.Of<IHorizonWorldCanSet>(("Clear", () => _calls.Add("horizon cleared"))),
            Stub.Of<IMapWorldCanSet>(("Clear", () => _calls.Add("map world cleared"))),
            Stub.Of<IMapSceneFactory>(
                (
                    nameof(IMapSceneFactory.LoadMapScene),
                    (FailableRequest<MapSceneFactoryResult> request) =>
                    {
                        _calls.Add("scene asked for");
                        _load = request;
                    }
                )
            ),
            Stub.Of<IEncounterSceneFactory>(
                (
                    nameof(IEncounterSceneFactory.LoadEncounterScene),
                    (OId<PlayableSessionModel> session, LoadingUiStyle _) => _calls.Add($"level for {session}")
                )
            ),
            // The main scene finds the map among the services.
            (Action<Transform>)(services => services.Child<MapFlow>("map_flow"))
        );
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        _flow = Resolve.Find<MapFlow>()!;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private bool IsMapSet() =>
        (bool)
            typeof(MControllerBehaviour<MapFlow.Model>)
                .GetProperty("HasM", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(_flow)!;

    private MapFlow.Model MapModel() =>
        (MapFlow.Model)
            typeof(MControllerBehaviour<MapFlow.Model>)
                .GetField("M", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(_flow)!;

    private static int LoadingScreens() => Scenes.FindAll<PopUpLoadingViewController>().Count(view => view.Id.HasVal);

    // A set map shows the map in the shader at once, puts up the loading screen and asks for its scene; it asks the
    // main scene for a rebuild while it is set, and not once it has ended. Ending it takes down what it put up, though
    // its scene never came, the camera's rig among it, and the map fades out of the shader.
    [Fact]
    public void ASetMapLoadsUnderTheLoadingScreenAsksForRebuildsOnlyWhileSetAndTakesAllDownAsItEnds()
    {
        var shader = Resolve.Find<ISuperOstrelShader>()!;
        var rebuilds = 0;
        _flow.Set(new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => rebuilds++, () => { }));
        _host.StepFor(1);
        Assert.Equal(["scene asked for"], _calls);
        Assert.Equal(1, LoadingScreens());
        Assert.Equal(1, shader.VexarMapEnabledLerp.Current);
        var sight = Resolve.Find<IUserPresence>()!.CurrentLocalCharacter!.Stats.SightRange;
        Assert.Equal(sight, shader.VexarMapPlayerReachLerp.Current);
        Assert.Equal(10, shader.FocusScaleLerp.Current, 3);

        _flow.Rebuild();
        Assert.Equal(1, rebuilds);

        // The rig that the map would have mounted as it was built goes with it.
        var rigs = Resolve.Find<ICamRigMount>()!;
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(Resolve.Find<IAppResourceRepo>()!.Prefabs.MapCamRig.Id, null, _ => { });
        Assert.True(rigs.MapCamRig.HasVal);
        _calls.Clear();
        _flow.End();
        Assert.Equal(["header hidden", "place names saved", "horizon cleared", "map world cleared"], _calls);
        Assert.True(rigs.ActiveCamRig.IsNone);
        _host.StepFor(1);
        Assert.Equal(0, LoadingScreens());
        Assert.Equal(0, shader.VexarMapEnabledLerp.Current);

        _flow.Rebuild();
        Assert.Equal(1, rebuilds);
    }

    // The main scene sets the map again when the map asks for it, with the same emote and with the interaction it
    // opened with, unless the map has played that interaction already.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARebuiltMapKeepsItsEmoteAndWhatItHasNotYetPlayed(bool hasOccured)
    {
        var main = new SceneObject("main").Add<MainSceneBootstrap>();
        Resolve.Auto(main);
        var waiting = new MapFlow.PendingPinInteraction(new PinInstanceId("shrine").Some());
        main.DoMap(true, waiting.Some(), EmoteAnimationType.Victory.Some());
        _host.StepFor(1);
        Assert.Same(waiting, _flow.PendingInteraction.Val);
        waiting.HasOccured = hasOccured;
        _calls.Clear();

        _flow.Rebuild();
        _host.StepFor(1);

        Assert.Equal(["in map False", "loading True"], _calls.Take(2));
        Assert.Equal(
            ["loading False", "in map True"],
            _calls.Where(call => call.StartsWith("in map") || call.StartsWith("loading")).Skip(2)
        );
        Assert.True(IsMapSet());
        // The model that the map was set with again.
        var model = MapModel();
        Assert.False(model.IsFreshFromLogin);
        Assert.Equal(EmoteAnimationType.Victory.Some(), model.PlayerEmote);
        Assert.Equal(!hasOccured, model.InitialPinInteraction.HasVal);
        if (!hasOccured)
            Assert.Same(waiting, model.InitialPinInteraction.Val);
    }

    // Leaving the map for a battle: the loading screen goes up, the map is ended under it, the scene's pool is let go,
    // the loading screen comes down, and once what only the map used has been released the battle's level is asked for.
    [Fact]
    public void TheMapEndsUnderTheLoadingScreenBeforeTheBattlesLevelIsAskedFor()
    {
        var main = new SceneObject("main").Add<MainSceneBootstrap>();
        Resolve.Auto(main);
        main.DoMap(false, default, default);
        _host.StepFor(1);
        var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(
            ("PlayableT", new EncounterPlayableModel()),
            ("SessionId", new OId<PlayableSessionModel>("fight"))
        );
        var pools = (PoolsSystem)Resolve.Find<IPoolsCanSetActiveScene>()!;
        Assert.True(pools.ActiveScenePool.HasVal);
        _calls.Clear();

        MapModel().OnEncounter!(session, Interactions.Seeded(Stub.Of<ICharacter>()));
        _host.StepFor(3);

        Assert.False(IsMapSet());
        Assert.True(pools.ActiveScenePool.IsNone);
        Assert.Equal(
            ["in map False", "loading True", "header hidden", "loading False", "level for fight"],
            _calls.Where(call => !call.EndsWith("saved") && !call.EndsWith("cleared"))
        );
        Assert.Equal(0, LoadingScreens());
    }

    // A new map opens with the interaction it was given waiting for its pin; its eye's blocker is the flow's own, and
    // ending the map lets go of the one that an unfolded eye left in the flow.
    [Fact]
    public void TheFlowKeepsTheEyesBlockerAndTheWaitingInteractionAndLetsTheBlockerGoAsItEnds()
    {
        var waiting = new MapFlow.PendingPinInteraction(new PinInstanceId("shrine").Some());
        _flow.Set(new(false, true, default, waiting.Some(), (_, _) => { }, (_, _) => { }, () => { }, () => { }));
        _host.StepFor(1);
        Assert.Same(waiting, _flow.PendingInteraction.Val);

        // The blocker that the flow keeps is the one its eye lays and lifts.
        var block = new CancelToken(() => _calls.Add("unblocked"));
        _flow.CastBlockToken = block.Some();
        Assert.Same(block, _flow.Hub.CastBlockToken.Val);

        _flow.End();
        Assert.True(_flow.CastBlockToken.IsNone);
        Assert.Contains("unblocked", _calls);
    }

    // A map scene that cannot be loaded is told in an alert, and reading it logs the player out. A map ended while
    // its scene was on its way has nobody to tell: its failure is dropped.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMapSceneThatCannotLoadIsToldAndReadingItLogsOut(bool isEndedFirst)
    {
        var logouts = 0;
        _flow.Set(new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => { }, () => logouts++));
        _host.StepFor(1);
        if (isEndedFirst)
            _flow.End();
        _load!.Respond(new VexarException("no map for you"));
        _host.StepFor(1);
        Assert.Equal(0, logouts);
        if (isEndedFirst)
        {
            Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
            return;
        }

        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Contains("no map for you", alert._messageText.Text + alert._conciseDetailsText.Text);
        alert.OnDismissClicked();
        _host.StepFor(1);
        Assert.Equal(1, logouts);
    }

    // A scene that comes after its map has ended is not built into a map nobody wants: it is unloaded.
    [Fact]
    public void AMapSceneThatComesAfterItsMapEndedIsUnloadedUnbuilt()
    {
        _flow.Set(new(false, true, default, default, (_, _) => { }, (_, _) => { }, () => { }, () => { }));
        _host.StepFor(1);
        _flow.End();
        var scene = Scenes.LoadNow("late_map", () => { });
        var map = new SceneObject("map").Add<MapMasterController>();

        _load!.Respond(new MapSceneFactoryResult(map, scene, 1));
        _host.StepFor(1);

        Assert.False(scene.IsRunning);
        Assert.True(_flow.HeldMap().IsNone);
    }

    // A tile that the map adds brings the pins that this device keeps for it onto the map.
    [Fact]
    public void ATileThatTheMapAddsBringsThePinsKeptForIt()
    {
        _flow.HandleTileAdded(new SceneObject("tile").Add<DozurTile>());

        Assert.Equal(["pin waystone", "pin shrine"], _calls);
    }

    private static PinModelWithLocalMeta Kept(string id) =>
        new(default, new PinModel { InstanceId = id, PlayableId = id }, new(17, 1, 1), 17, 0, default, default);
}
