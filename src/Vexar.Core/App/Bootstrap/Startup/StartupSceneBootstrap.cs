using System.Globalization;
using System.Reflection;

namespace Vexar.Core.App;

/// <summary>The game's entry point: checks the core assets, loads the main scene, and unloads itself when that is ready.</summary>
[UniversalEditorIcon(EditorIcon.VexarBootstrap, false)]
public partial class StartupSceneBootstrap : Behaviour, IAppLoadPermitter
{
    private const string Owner = nameof(StartupSceneBootstrap);
    private const int LoadingFrameRate = 30;

    internal int _originSceneIndex = 0;
    internal int _targetSceneIndex = 1;
    internal SoundListener _listener = null!;
    internal AdjustSystem _adjustSystem = null!;
    internal StartupLoc _loc = null!;
    internal StartupSplash _splash = null!;
    internal StartupConsole _console = null!;
    internal StartupPopUp _popUp = null!;
    internal UiTransform _canvasRect = null!;
    internal Label _releaseText = null!;

    // Asks the player before each step of the loading; the scene turns it off.
    internal bool _delayLoadPhasesForUserPermission = true;

    // Switches for whoever works on the start-up itself.
    internal bool _editorForceCatCheck = false;
    internal bool _editorAutoFailOp = false;
    internal bool _editorInfiniteLoadingScreen = false;
    internal bool _editorAskForPermissionToLoad = false;
    internal LoadingPhase _loadTestPhase = LoadingPhase.LoadingAppResources;

    private readonly Queue<PendingAppLoad> _pendingAppLoadPermission = [];
    private readonly PhaseTimer _timer = new(Owner);
    private AppInfoModel _appInfoM;
    private Option<IAnalyticsReporter> _analyticsReporter;
    private Option<MainSceneBootstrap> _mainSceneBootstrap;
    private Option<SceneOperation> _sceneLoadOp;
    internal LoadingPhase _currentPhase;
    private float _loadingProgress;

    /// <summary>What the start-up screen says that it is doing.</summary>
    public enum LoadingPhase
    {
        CheckingCatalogues,
        UpdatingCatalogues,
        DlCoreRoot,
        DlCoreSecondary,
        DlCorePrefabs,
        LoadingMainScene,
        LoadingAppResources,
        LoadingAppContent,
        UnloadingStartup,
    }

    /// <summary>Checks the catalogues even when the last check is recent.</summary>
    public bool ForceCatCheck => _editorForceCatCheck;

    /// <summary>Fails every operation of the asset service at once.</summary>
    public bool AutoFailOp => _editorAutoFailOp;

    /// <summary>Set before the first frame, it shows the pictures for ever and loads nothing.</summary>
    public bool InfiniteLoadingScreen
    {
        get => _editorInfiniteLoadingScreen;
        set => _editorInfiniteLoadingScreen = value;
    }

    /// <summary>Asks the player whether to load at all before the content check.</summary>
    public bool AskForPermissionToLoad => _editorAskForPermissionToLoad;

    // Every step of the start is logged, and the time that each phase took.
    public static bool LogLoadPhases => true;
    public static bool AlwaysLogLoadPhases => true;
    public static bool ShowLoadingTimeLog => true;
    public static bool AlwaysShowLoadingTimeLog => true;

    /// <summary>
    /// The main scene's steps, from its systems' first pass on, speak to the server or send the saved login to it: they
    /// wait for the server to be up, and a database that it found damaged is told before the first of them, so that the
    /// login that it would refuse is not left unexplained.
    /// </summary>
    public void GetLoadPermission(string label, Request request)
    {
        if (!LocalServer.IsUp)
            LocalServer.WhenUp(() => GetLoadPermission(label, request));
        else if (LastRun.SetAsideDatabase is { } aside)
        {
            LastRun.SetAsideDatabase = null;
            HandlePopUp(
                $"{LastRun.DatabaseSetAsideNotice}\n{aside}",
                _loc.Amen,
                Palette.HappyGreen,
                () => Permit(label, request)
            );
        }
        else
            Permit(label, request);
    }

    private void Permit(string label, Request request)
    {
        if (!_delayLoadPhasesForUserPermission)
            request.Respond();
        else if (_popUp.IsOpen)
            _pendingAppLoadPermission.Enqueue(new(label, request));
        else
            HandlePopUp(label, _loc.Amen, new(0, 1, 0, 1), Respond);

        void Respond()
        {
            request.Respond();
            if (_pendingAppLoadPermission.TryDequeue(out var next))
                Permit(next.Label, next.Request);
        }
    }

    protected override void OnWake()
    {
        var specs = DeviceSpecs.OfThisMachine();
        Quality.MipmapLimit = Math.Min(specs.GraphicsMemorySize, specs.SystemMemorySize) switch
        {
            < 2000 => 3,
            < 4000 => 2,
            < 8000 => 1,
            _ => 0,
        };
        _popUp.Close();
        Application.TargetFrameRate = LoadingFrameRate;
        if (!_isWarmedAhead)
            WarmAhead();
        _isWarmedAhead = false;
    }

    // Whether the program started the warmers before it opened the window.
    private static bool _isWarmedAhead;

    /// <summary>
    /// Starts the threads that ready the saved login, the web's clients, the login's code and the maps of the hexes'
    /// classes and of the pins' rules that the systems' first pass takes. The saved login is sent a few frames after the first, and waits in
    /// its frame for what they have not done yet: the program starts them
    /// before it opens the window, which gives them the window's time too; otherwise the start-up scene starts them as
    /// it wakes, before the first frame. Starting a thread waits until it runs, which on a busy machine, or while a
    /// collection holds every thread, took some 30 ms of the first frame: the threads are started aside
    /// (<see cref="ThreadStarter"/>).
    /// </summary>
    public static void WarmAhead()
    {
        _isWarmedAhead = true;
        ServerConnectionCache.ReadyAhead();
        WebWarmer.Start();
        HexFactory.MapAhead();
        PinFactory.MapAhead();
        // How each class is copied is made while the game runs, so no build has it compiled ahead: the first copies of
        // the templates on the way to the map compiled some hundreds of copiers in their frames.
        Template.CopiesCompileAside = true;
        CompileAhead();
    }

    private static bool _isCompilingAhead;

    /// <summary>
    /// Starts the start-up compilers, once in a process. The program starts them as its first work, since the main
    /// thread meets the code that they compile from then on; <see cref="WarmAhead"/> starts them where it has not.
    /// </summary>
    public static void CompileAhead()
    {
        if (Interlocked.Exchange(ref _isCompilingAhead, true))
            return;
        // Compiled ahead, generic code over value types that is reached only through an interface or a base class is
        // left out of the image: the methods that the way to the map was seen to compile, the settings over each kind
        // of value, the registrations over each kind of impulse, the controllers' bake over each kind of model, the
        // events over each kind of stat value and of pushed message, and the writing of the preferences.
        var game = typeof(StartupSceneBootstrap).Assembly;
        if (CodeWarmer.IsCompiledInOneImage(game))
            new Thread(CompileAside)
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "Start-up compiler",
            }.StartAside();
        // A Release build comes compiled an assembly at a time, which also leaves out the generic code of one assembly
        // filled in with another's types, such as .NET's lists and dictionaries of the game's values: its way to the
        // map met some 6,400 such methods on the main thread, and the way into the first battle some 700 more, compiled
        // beside them here as in a plain build.
        else if (CodeWarmer.IsCompiledAhead(game))
            LoginCode.CompileEachOn(
                [LoginCode.ReleaseListName, LoginCode.ReleaseWayInListName],
                PlainCompilers,
                ThreadPriority.BelowNormal,
                CompileFilledInAside
            );
        // A plain build compiles each method at its first call, and the way to the map met some 19,000 on the main
        // thread, seconds of its frames: the methods that it was seen to compile there are compiled beside them, in the
        // order in which it met them, on threads enough to keep ahead of it. A walk over the rest of the map's code,
        // when it is asked for, comes after them, since beside them it took their threads' share of a busy machine;
        // compiled ahead, the walk, which loads and reads every class that it starts from, only slowed the start down
        // and held some 20 MB more for good, and a plain build's held as much.
        else
            LoginCode.CompileEachOn(
                [LoginCode.PlainListName],
                PlainCompilers,
                ThreadPriority.BelowNormal,
                WalkLoginCode
            );
    }

    // Held back, the walk still goes over the pawns' rules and the stats' keys, which the first fight's opening frames
    // compiled on the main thread without it.
    private static void WalkLoginCode() =>
        CodeWarmer.Start("login", LoginCode.IsWalkedAfter ? IsLoginCode : IsPawnCode, GameAssemblies);

    private static int PlainCompilers => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static void CompileAside()
    {
        // What the way to the map was seen to compile first, in the order that it met it; then the code generic over
        // each kind of value that the log-in and the first fight fill in (the settings' reading, which the systems
        // bind at the log-in, the controllers' bake, the pushed messages' events, the battle pipe's registrations and
        // the stats' events), and a rehearsal of saving the preferences.
        LoginCode.CompileEach();
        CompileFilledInAside();
    }

    private static void CompileFilledInAside()
    {
        ConfigValues.NameEach(null);
        ControllerModels.NameEach(null);
        PushEvents.NameEach(null);
        PreferenceStore.RehearseSaving();
        ImpulseRegistrations.NameEach(null);
        StatEvents.NameEach(null);
    }

    protected override void OnStart()
    {
        RefreshScreenForSafeCanvasSpace();
        _console.MapPhaseImages();
        _appInfoM = new AppInfoLoader().Load() | AppInfoModel.Unknown;
        _releaseText.Text =
            $"{TitleAt(WallClock.UtcNow)}\n{_appInfoM.GetFullVersionString()}  {_appInfoM.BuildFinished.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}";
        _console.MeasureWidth();
        InitAnalytics(new(() => InitAdjust(new(EnterLoad))));
    }

    protected override void OnStep()
    {
        if (_popUp.IsOpen)
            return;
        if (_loadOp.HasValOut(out var op))
            _loadOp = new(op.Tick(FrameTime.Delta, ref _loadingProgress));
        else if (_sceneLoadOp.HasValOut(out var load))
            _loadingProgress = load.Progress;
        else if (_mainSceneBootstrap.HasValOut(out var main))
            _loadingProgress = main.LoadProgress;
        _console.Tick(_loadingProgress, LoadDetails);
    }

    private string? LoadDetails => _mainSceneBootstrap.HasVal ? _mainSceneBootstrap.Val.LoadDetails : null;

    // The slash moves along the title as the day goes by.
    private static string TitleAt(DateTime utc) =>
        (utc.Hour / 6) switch
        {
            0 => "V/E.X.A.R",
            1 => "V.E/X.A.R",
            2 => "V.E.X/A.R",
            _ => "V.E.X.A/R",
        };

    private void RefreshScreenForSafeCanvasSpace()
    {
        var safe = Display.SafeArea;
        _canvasRect.AnchorMin = Vector2.Zero;
        _canvasRect.AnchorMax = (safe.Size - safe.Min) / safe.Size;
    }

    /// <summary>Makes the start's own reporter, which follows no user.</summary>
    internal Func<IUserPresence, AnalyticsReporterSystem> CreateAnalytics { get; set; } =
        presence => new AnalyticsReporterSystem(presence);

    private void InitAnalytics(Request request)
    {
        AnalyticsReporterSystem reporter;
        try
        {
            reporter = CreateAnalytics(new DummyUserPresence());
        }
        catch (Exception e)
        {
            Log.Exception(new VexarException($"{Owner}::InitAnalytics failed to instantiate analytics", e));
            request.Respond();
            return;
        }
        try
        {
            reporter.SystemInit();
            _analyticsReporter = new(reporter);
        }
        catch (Exception e)
        {
            Log.Exception(new VexarException($"{Owner}::InitAnalytics failed to initialise analytics", e));
        }
        request.Respond();
    }

    private void InitAdjust(Request request)
    {
        if (_adjustSystem is null)
        {
            Log.Exception(new VexarException($"{Owner}::InitAdjust _adjustSystem is null"));
            request.Respond();
            return;
        }
        try
        {
            _adjustSystem.Init(new(() => InitAdjust_RegisterToAnalytics(request)));
        }
        catch (Exception e)
        {
            Log.Exception(new VexarException($"{Owner}::InitAdjust failed _adjustSystem Init", e));
            request.Respond();
        }
    }

    private void InitAdjust_RegisterToAnalytics(Request request)
    {
        if (!_analyticsReporter.HasValOut(out var reporter))
            Log.Exception(
                new VexarException(
                    $"{Owner}::InitAdjust_RegisterToAnalytics _analyticsReporter is none, cannot register"
                )
            );
        else
        {
            try
            {
                reporter.RegisterSecondaryAnalytics(_adjustSystem);
            }
            catch (Exception e)
            {
                Log.Exception(
                    new VexarException($"{Owner}::InitAdjust_RegisterToAnalytics failed to register _adjustSystem", e)
                );
            }
        }
        request.Respond();
    }

    private void EnterLoad()
    {
        if (LastRun.CrashReport is { } report)
        {
            // Told once, before loading, on the screen that the player sees first.
            LastRun.CrashReport = null;
            HandlePopUp($"{LastRun.CrashedNotice}\n{report}", _loc.Amen, Palette.HappyGreen, EnterLoad);
        }
        else if (InfiniteLoadingScreen)
        {
            // There is no editor: the testers' tools set the switch.
            Log.Info(
                $"{Owner} NOT ACTUALLY LOADING ({"isEditor"}: '{false}', {nameof(InfiniteLoadingScreen)}: '{InfiniteLoadingScreen}', just displaying test ascii images"
            );
            _splash.HideWhenSeen();
            SetLoadPhaseAndDoMessage(_loadTestPhase);
        }
        else if (AskForPermissionToLoad)
            HandleChoice(
                _loc.RequestingPermissionToLoad,
                _loc.Allow,
                _loc.Decline,
                Palette.HappyGreen,
                Palette.ScaryRed,
                DoLoad,
                Application.Quit
            );
        else
            DoLoad();
    }

    private void SetLoadPhaseAndDoMessage(LoadingPhase phase)
    {
        _timer.End(_currentPhase);
        _currentPhase = phase;
        _console.Begin(phase);
    }

    private void DoLoad_MainScene()
    {
        SetLoadPhaseAndDoMessage(LoadingPhase.LoadingMainScene);
        AddQueuedMessageToConsole(outputEntireMessageInstantly: true);
        Log.Info($"{Owner}::DoLoad loading main scene start");
        // The main scene is built while the server may still be starting: it speaks to nobody yet.
        Permit("load main scene", new(LoadMainScene));
    }

    private async void LoadMainScene()
    {
        _loadOp = default;
        await Scenes.ReleaseUnusedAssets();
        var load = Scenes.Load(_targetSceneIndex);
        _sceneLoadOp = new(load);
        load.Completed += OnMainLoaded;
    }

    private void OnMainLoaded(SceneOperation load)
    {
        Log.Info($"{Owner}::OnMainLoaded the main scene is loaded but not yet ready");
        _sceneLoadOp = default;
        _listener.Enabled = false;
        if (Scenes.FindFirst<MainSceneBootstrap>() is not { } main || load.Scene is null)
        {
            Log.Exception(
                new VexarException($"{Owner}::OnMainLoaded failed to resolve MainSceneBootstrap in scene", load.Failure)
            );
            return;
        }

        _mainSceneBootstrap = new(main);
        main.LoadPermitter = this;
        // The scenes stand in the order of their build indices: the start first, then the main scene.
        Scenes.Active = Scenes.Loaded[_targetSceneIndex];
        SetLoadPhaseAndDoMessage(LoadingPhase.UnloadingStartup);
        AddQueuedMessageToConsole(outputEntireMessageInstantly: true);
        if (main.IsReady)
            OnMainSceneLoadingDone();
        else
            main.OnLoadingPhaseChanged.Subscribe(OnMainSceneLoadingPhaseChanged);
    }

    // The systems that only the map and the screens around it run, which the log-in's warmer starts from. The fights'
    // warmer, which the first fight's loading screen waits for, starts from the classes that fights were seen to
    // compile: starting from all the rest compiled some 70,000 methods where a fight needs a few thousand, and all of
    // it stayed for good.
    private static readonly string[] OutsideFights =
    [
        "Vexar.Core.App",
        "Vexar.Core.Character",
        "Vexar.Core.Content",
        "Vexar.Core.Flows",
        "Vexar.Core.Map",
        "Vexar.Core.Web",
    ];

    private static bool IsOutsideFights(Type type) => Array.IndexOf(OutsideFights, type.Namespace) >= 0;

    // The login builds the character's pawn, without a body, from the rules that its gear names, and with it the
    // stats' keys. The rules' controllers are made and the keys set by reflection, out of the walk's sight: left to the
    // fights' walk, they compiled some 1,600 methods inside the login's last frame.
    private static bool IsLoginCode(Type type) => IsOutsideFights(type) || IsPawnCode(type);

    private static bool IsPawnCode(Type type) =>
        type.IsAssignableTo(typeof(IPawnRule))
        || type.IsAssignableTo(typeof(BodilessPawnChassis))
        || KeyClasses.Contains(type);

    private static readonly HashSet<Type> KeyClasses =
    [
        .. AllStats.Registry.DefinitionClasses,
        .. AllEvents.Registry.DefinitionClasses,
        .. AllHexStats.Registry.DefinitionClasses,
    ];

    // The game's own, and the physics, which a fight steps from its first frame. The local server's code runs on threads
    // of its own and never in a frame, so its first calls are left to compile when they come.
    private static Assembly[] GameAssemblies =>
        [
            .. Array.FindAll(
                AppDomain.CurrentDomain.GetAssemblies(),
                assembly =>
                    assembly.GetName().Name is { } name
                    && name.StartsWith("Vexar.", StringComparison.Ordinal)
                    && name != LocalServerAssembly
            ),
            typeof(Jitter2.World).Assembly,
        ];

    private const string LocalServerAssembly = "Vexar.Server";

    private void OnMainSceneLoadingPhaseChanged(MainSceneBootstrap.LoadingPhase phase)
    {
        if (LogLoadPhases)
            Log.Info($"{Owner}::OnMainSceneLoadingPhaseChanged {phase}");
        switch (phase)
        {
            case MainSceneBootstrap.LoadingPhase.LoadingAppResources:
                SetLoadPhaseAndDoMessage(LoadingPhase.LoadingAppResources);
                break;
            case MainSceneBootstrap.LoadingPhase.LoadingAppContent:
                SetLoadPhaseAndDoMessage(LoadingPhase.LoadingAppContent);
                break;
            case MainSceneBootstrap.LoadingPhase.Done:
                OnMainSceneLoadingDone();
                break;
        }
    }

    private void OnMainSceneLoadingDone()
    {
        // Once the game has loaded, so as not to slow the loading down; a battle is seconds away at least.
        if (FightCode.IsWarmedAhead)
            CodeWarmer.Start("fights", FightCode.StartsFrom, keepsToThem: true, GameAssemblies);
        new Thread(StatEvents.PrepareEqualities)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Stat equalities",
        }.StartAside();
        PlayerPrefsKeys.LastCatalogueCheckBuild.Set(_appInfoM.BuildNumber);
        PlayerPrefsKeys.LastCatalogueCheckDate.Set(WallClock.UtcNow);
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(true);
        Scenes.Unload(_originSceneIndex);
    }
}
