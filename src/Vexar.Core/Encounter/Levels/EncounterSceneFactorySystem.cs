namespace Vexar.Core.Encounter;

/// <summary>Loads a level's scene beside the main one, and unloads it when its graph concludes.</summary>
public sealed class EncounterSceneFactorySystem : IEncounterSceneFactory, ISystemHasInit
{
    /// <summary>The trace is off and guards nothing; the time of each step of the way in is always written.</summary>
    public static bool ShowLog => false;

    public static bool ShowTimeLog => true;

    // A slow machine is let into the level with some code still to compile.
    private static readonly TimeSpan MostWaitedForCode = TimeSpan.FromSeconds(10);

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IFramerateConfigApplicator _framerateConfigApplicator = null!;

    [ResolveStatic]
    private readonly IEncounterWorldCanSet _encounterWorld = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly ICamDof _camDof = null!;

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IPoolsCanSetActiveScene _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void LoadEncounterScene(
        OId<PlayableSessionModel> playableSessionId,
        LoadingUiStyle loadingStyle,
        LevelContext levelContext,
        Action<EncounterConclusion> onEncounterConclude,
        IFailableRequest<EncounterSceneFactoryResult> loadRequest
    )
    {
        var load = new Load(playableSessionId, loadingStyle, levelContext, onEncounterConclude, loadRequest);
        Step(
            load,
            () =>
            {
                _framerateConfigApplicator.IsLoading = true;
                _sharedLoadingUi.Do(loadingStyle, _uiTransit.Show(ScreenPos.Right), () => Step(load, LoadScene));
            }
        );
    }

    private void LoadScene(Load load)
    {
        // The young generations are collected first, in a frame of their own: what the map left young there, some
        // 8 MB still in use, was otherwise copied by the collection that the level's build brought on, inside the
        // build's frame, for some 20 ms of it.
        UnusedMemory.AgeTheYoung();
        // What the map left is handed back before the level comes in on top of it, rather than only once it is in:
        // the two at once were the most memory the game held. The collection's start stops the frame it is asked in,
        // so the scene's build waits for the next. The buffers that nothing borrowed since the last way into a level go
        // with it: what the pools keep follows the rounds played, not how long the machine took over them. So do the
        // pixels kept for the map's tiles, which the level has no use for.
        Post(
            load,
            () =>
            {
                BufferPool.LetGoOfIdle();
                PixelTexture.LetGoOfSpare();
                UnusedMemory.HandBackBeforeLevel();
                Post(
                    load,
                    () =>
                    {
                        if (Scenes.IsRegistered(load.Address))
                            Scenes.Load(load.Address).Completed += operation =>
                                Step(load, () => OnSceneLoaded(load, operation));
                        else
                            Abandon(load, new MissingAssetVexarException(new DummyAssetId(load.Address, "Scenes")));
                    }
                );
            }
        );
    }

    private void OnSceneLoaded(Load load, SceneOperation operation)
    {
        load.LogStep("Scenes.Load");
        if (operation.Scene is not { } scene)
        {
            Abandon(load, new AsyncHandleFailedVexarException(operation));
            return;
        }

        // The scene is loaded and woken in one: its activation is the same step.
        load.LogStep("loadSceneHandle.Result.ActivateAsync");
        load.Scene = scene;
        var level = scene.GetRoots().Select(root => root.Get<LevelAnatomy>()).LastOrDefault(found => found is not null);
        if (level is null)
        {
            Abandon(load, new FailedToFindObjectVexarException("levelFab", nameof(LevelAnatomy), load.Address));
            return;
        }

        if (scene.IsRunning)
            Scenes.Active = scene;
        else
            Log.Error(
                $"{nameof(EncounterSceneFactorySystem)}::LoadEncounterScene scene: '"
                    + scene.Name
                    + "' could not be set as active scene"
            );
        load.Level = level;
        LoadLevel_AddLevelToWorld(scene, level);
        LoadLevel_SetAnatomy(load.SessionId, level);
        LoadLevel_ZazWorld();
        load.LogStep("LoadLevel_AddLevelToWorld&SetAnatomy&ZazWorld");

        // The scene's start and the level's set-up fill a frame between them, even behind the loading screen; the
        // pictures' painting is set off in the next, and the graph, which sets up the board and starts the pawns'
        // builds, waits for the one after.
        Post(
            load,
            () =>
            {
                if (Display.IsShown)
                    LevelPictures.PaintAhead(scene);
                Post(
                    load,
                    () =>
                        LevelLevel_SetAndInitializeGraph(
                            level.Graph,
                            new(load.Context, conclusion => UnloadLevel(load, scene, level, conclusion)),
                            new FailableRequest(Succeed, failure => Abandon(load, failure))
                        )
                );
            }
        );

        // The last pawn's completion fills the frame that it comes in; the statuses that the pawns can cause are found
        // in the next, and the stock is filled in the one after: the two together took 20-25 ms of a frame.
        void Succeed() => Post(load, FindStatuses);

        void FindStatuses()
        {
            load.LogStep("LevelLevel_SetAndInitializeGraph");
            var statuses = FightStatuses.Find(_encounterWorld.Pawns, _contentRepo, _appResourceRepo);
            Post(load, () => FillStock(statuses));
        }

        void FillStock(List<StagedEffectLook> statuses)
        {
            FightStock.Fill(_pools, _appResourceRepo, statuses, _encounterWorld.Pawns, _contentRepo);
            if (Display.IsShown)
                LevelPictures.PaintAhead(scene);
            // What readies the first frame waits for the next.
            Post(
                load,
                () =>
                    WhenReady(
                        load,
                        FightSprites(statuses),
                        () =>
                        {
                            load.LogStep("ReadyForFirstFrame");
                            _framerateConfigApplicator.IsLoading = false;

                            // The loading screen stays up for a least time, and the level's opening must not be spent
                            // behind it.
                            _sharedLoadingUi.End(
                                _uiTransit.Hide(ScreenPos.Left),
                                new Option<Action>(() => Answer(load, new EncounterSceneFactoryResult(level, scene))),
                                Option<Action>.None
                            );
                        }
                    )
            );
        }
    }

    /// <summary>
    /// Holds the loading screen until the code that a fight runs has been compiled and the pictures it shows are
    /// painted, asks for the looks of its bodies once hurt and of what it shows, and then lays by buffers for the fight's interface
    /// to grow into and clears away what loading left behind, so that none of it falls in the first seconds of the fight.
    /// Only a player who sees the frames waits. The collection also hands back to the system the memory that the heap and
    /// the native code no longer use, which the compiling and the map had grown them to.
    /// </summary>
    private void WhenReady(Load load, Sprite?[] alsoShown, Action then)
    {
        if (Display.IsShown)
        {
            CodeWarmer.WaitUntilDone(MostWaitedForCode);
            LevelPictures.Paint(load.Scene!, alsoShown);
        }
        // Painting on the first way in takes a frame of its own; the shaders of the hurt looks are asked for in the
        // next, with the buffers laid by and the newest generation's collection: the pictures and the shaders together
        // took some 20 ms of a frame. The young generations' collection, the collection in the background, and the end
        // of loading, which wakes the fight's screen, then take a frame each, in that order. The young are collected in
        // two steps and before the background collection starts: taken together while it ran, they took up to 60 ms of
        // a frame.
        Post(
            load,
            () =>
            {
                if (Display.IsShown)
                {
                    HurtLooks.Prepare(load.Scene!);
                    FightLooks.Prepare(load.Scene!, FightStock.Widgets(_appResourceRepo));
                }
                Geometry.LayBy();
                UnusedMemory.AgeTheNewest();
                Post(
                    load,
                    () =>
                    {
                        UnusedMemory.AgeTheYoung();
                        Post(
                            load,
                            () =>
                            {
                                UnusedMemory.HandBack();
                                Post(load, () => WhenLooksAreMade(load, then));
                            }
                        );
                    }
                );
            }
        );
    }

    /// <summary>
    /// Holds the loading screen until the window has made the fight's looks that were asked for, one in each frame, so
    /// that the fight's first frames build none of them. A window that draws nothing meanwhile, as one without the focus,
    /// holds it for so many frames at most; what is left is made as the fight's first frames draw.
    /// </summary>
    private void WhenLooksAreMade(Load load, Action then, int frames = 0)
    {
        if (Drawing.IsPreparing && frames < MostFramesForLooks)
            Post(load, () => WhenLooksAreMade(load, then, frames + 1));
        else
            then();
    }

    private const int MostFramesForLooks = 150;

    /// <summary>
    /// The pictures that the fight's own code puts on its widgets, such as the mark beside a hit's damage and the icons
    /// of the status effects that its pawns can cause.
    /// </summary>
    private Sprite?[] FightSprites(List<StagedEffectLook> statuses)
    {
        var sprites = _appResourceRepo.Sprites;
        return
        [
            sprites.EncounterDamageIcon.Val,
            sprites.EncounterMandalaHexIcon.Val,
            sprites.ManaEmpty.Val,
            .. statuses.Select(status => status.Icon.Val),
        ];
    }

    /// <summary>Gives the graph its model and lets it spawn every pawn; the request is answered once all have answered.</summary>
    private static void LevelLevel_SetAndInitializeGraph(
        LevelGraph graph,
        LevelGraph.Model graphModel,
        IFailableRequest request
    )
    {
        graph.Set(graphModel);
        graph.InitializeEncounter(request);
    }

    private void LoadLevel_AddLevelToWorld(Scene scene, LevelAnatomy level)
    {
        _pools.SetActiveScenePool(level.Pool.Some());
        _encounterWorld.Set(scene, level, localPlayerPawn: default);
    }

    private void LoadLevel_SetAnatomy(OId<PlayableSessionModel> sessionId, LevelAnatomy level)
    {
        var showsScenery = !_config.Get(Configs.ForceHideEncounterEnvProps);
        level.Set(
            new(
                sessionId.IdStrValue.GetStableHash(),
                EnvBiomes.DefaultBiome,
                _weather.CurrentWeatherMap | _appResourceRepo.Data.WeatherClear,
                DoHorizon: true,
                SpawnHorizonWorldProps: showsScenery,
                ShowGround: true,
                ShowEnvProps: showsScenery,
                ShowWeather: showsScenery
            )
        );
    }

    private void LoadLevel_ZazWorld()
    {
        _superOstrelShader.FocusScaleLerp.Set(2, Timing.NormalEase.Some<ILerp>());
        _superOstrelShader.SetWorld(worldScale: 1, depth: 100, height: 1, yPos: -5);
        _camDof.SetDofEnabled(false);
    }

    /// <summary>
    /// Runs a step of a load that is still under way. A step that throws fails the load as one that found a fault does,
    /// rather than leaving the player under the loading screen with nothing more to come.
    /// </summary>
    private void Step(Load load, Action step) => Step(load, step, step);

    private void Step(Load load, Action<Load> step) => Step(load, step, () => step(load));

    // The step is timed on its own, as the frame names every posted call by its method: a slow frame of the way in then
    // names the step that it was spent on, and not only this guard, which every step shares.
    private void Step(Load load, Delegate named, Action step)
    {
        if (load.IsOver)
            return;
        var begun = PhaseTimes.BeginCall();
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Abandon(load, exception.ToVexarE());
        }
        if (begun != 0)
            PhaseTimes.EndCall(begun, StepCall, named.Method.Name);
    }

    /// <summary>What a slow frame calls a step of the way in, which it names by the step's method.</summary>
    internal const string StepCall = "the way into a battle's step";

    /// <summary>Runs a step of the load in the next frame.</summary>
    private void Post(Load load, Action step) => MainThread.Post(() => Step(load, step));

    private void Post(Load load, Action<Load> step) => MainThread.Post(() => Step(load, step));

    /// <summary>Takes down as much of the level as the load had put up, and then answers with the failure.</summary>
    private void Abandon(Load load, VexarException failure)
    {
        if (load.IsOver)
            return;
        load.IsOver = true;
        if (load.Level is { } level)
            TearDown(level, part => Try(part));
        if (load.Scene is not { } scene || !Try(() => UnloadScene(scene, () => Fail(load, failure))))
            Fail(load, failure);
    }

    /// <summary>Whether a part of the clearing away went through; one that throws is logged and passed.</summary>
    private static bool Try(Action part)
    {
        try
        {
            part();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private static void Answer(Load load, EncounterSceneFactoryResult result)
    {
        if (load.IsOver)
            return;
        load.IsOver = true;
        Try(() => load.Request.Respond(result));
    }

    private void Fail(Load load, VexarException failure)
    {
        Try(() => _framerateConfigApplicator.IsLoading = false);
        Try(() => _sharedLoadingUi.End(_uiTransit.Hide(ScreenPos.Right)));
        load.Request.Respond(failure);
    }

    /// <summary>
    /// Takes the level down once its graph has concluded, and then hands the conclusion on. A step of the way out that
    /// throws is logged and told to the player once, and the steps after it still run: the player is never left under
    /// the loading screen or in a level that is over, and the caller hears of the conclusion once.
    /// </summary>
    private void UnloadLevel(Load load, Scene scene, LevelAnatomy level, EncounterConclusion conclusion)
    {
        // A graph whose exit failed part way exits once more, to be sure of leaving.
        if (load.IsLeft)
            return;
        load.IsLeft = true;
        var steps = new GuardedSteps(_alertUi);
        var (isUnloading, isConcluded) = (false, false);
        steps.Run(() => _framerateConfigApplicator.IsLoading = true);
        TearDown(level, part => steps.Run(part));
        // Without the loading screen the scene still goes, in the open.
        steps.Run(
            () => _sharedLoadingUi.Do(load.Style, _uiTransit.Show(ScreenPos.Right), Unload),
            () => MainThread.Post(Unload)
        );

        void Unload()
        {
            if (isUnloading)
                return;
            isUnloading = true;
            // Never inside the graph's exit: the conclusion comes in a later frame, as it does once the scene is gone.
            steps.Run(() => UnloadScene(scene, Conclude), () => MainThread.Post(Conclude));
        }

        void Conclude()
        {
            if (isConcluded)
                return;
            isConcluded = true;
            steps.Run(() => _sharedLoadingUi.End(_uiTransit.Hide(ScreenPos.Left)));
            steps.Run(() => _framerateConfigApplicator.IsLoading = false);
            steps.Run(() => load.OnConclude(conclusion));
        }
    }

    /// <summary>
    /// Ends the level's parts in turn, each through <paramref name="run"/>, which passes a part that throws: the parts
    /// after it still end.
    /// </summary>
    private void TearDown(LevelAnatomy level, Action<Action> run)
    {
        run(_encounterWorld.MarkAsExiting);
        run(level.End);
        run(level.Graph.End);

        // Ending a pawn's rules still borrows from the level's pool, and gives back to it.
        run(_encounterWorld.Clear);
        run(level.Pool.Dispose);
    }

    /// <summary>Unloads the scene, and then frees what nothing uses any more; a freeing that fails still lets the unload end.</summary>
    private void UnloadScene(Scene scene, Action onUnloaded)
    {
        Try(() => _pools.SetActiveScenePool(default));
        Scenes.Unload(scene).Completed += _ =>
        {
            if (!Try(() => Scenes.ReleaseUnusedAssets().Completed += _ => onUnloaded()))
                onUnloaded();
        };
    }

    private sealed record Load(
        OId<PlayableSessionModel> SessionId,
        LoadingUiStyle Style,
        LevelContext Context,
        Action<EncounterConclusion> OnConclude,
        IFailableRequest<EncounterSceneFactoryResult> Request
    )
    {
        private readonly DateTime _startUtc = WallClock.UtcNow;

        /// <summary>The level's scene, once it is loaded.</summary>
        public Scene? Scene { get; set; }

        /// <summary>The level, once it is being put into the encounter's world.</summary>
        public LevelAnatomy? Level { get; set; }

        /// <summary>Whether the load has been answered, or is being taken down to answer with a failure.</summary>
        public bool IsOver { get; set; }

        /// <summary>Whether the level's graph has concluded and the way out has begun.</summary>
        public bool IsLeft { get; set; }

        private DateTime _lastOpUtc = WallClock.UtcNow;

        public string Address => Context.LevelSceneStr;

        public void LogStep(string step)
        {
            if (!ShowTimeLog)
                return;
            var opUtc = WallClock.UtcNow;
            Log.Info(
                $"{nameof(EncounterSceneFactorySystem)}::LoadEncounterScene @ '{Address}' {step} "
                    + $"took {(opUtc - _lastOpUtc).TotalSeconds} seconds ({(opUtc - _startUtc).TotalSeconds} seconds total)"
            );
            _lastOpUtc = opUtc;
        }
    }
}
