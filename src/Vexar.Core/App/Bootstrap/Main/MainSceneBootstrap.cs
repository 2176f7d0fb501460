namespace Vexar.Core.App;

/// <summary>Starts the systems, loads resources and content, and from then on switches between the app's flows.</summary>
[UniversalEditorIcon(EditorIcon.VexarBootstrap, false)]
public partial class MainSceneBootstrap : Behaviour
{
    private const string Owner = nameof(MainSceneBootstrap);
    private const int LoadingFrameRate = 30;

    internal ResolveMonoHost _resolver = null!;
    internal CommonSystemsInstaller _commonSystems = null!;
    internal PlatformSpecificSystemInstaller[] _platformSystems = [];

    // The platform's installer; the scene may name it, and the first live one of the list takes its place. An entry may
    // be empty, as a scene leaves a slot whose object is gone.
    internal PlatformSpecificSystemInstaller? _currentPlatform;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly IDevicePermissions _devicePermissions = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _shader = null!;

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly IWeatherRefresh _weatherRefresh = null!;

    [ResolveStatic]
    private readonly IFramerateConfigApplicator _framerate = null!;

    [ResolveStatic]
    private readonly IAdjust _adjust = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IUserPresenceCanSet _userPresence = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IServerConnectionCache _serverConnectionCache = null!;

    [ResolveStatic]
    private readonly ICacheInauguralContentService _cacheInauguralContent = null!;

    [ResolveStatic]
    private readonly IPullContent _pullContent = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    private readonly PhaseTimer _timer = new(Owner);
    internal ManifestResourceInstaller? _manifestResInstaller;

    // Kept once its pass is over, with its counters as they ended.
    internal AutoResourceInstaller? _autoResInstaller;

    // The three steps of the loading, each set by the end of the one before it and cleared as it runs.
    private bool _isPendingLoadingStart;
    private bool _isPendingLoadingFinish;
    private bool _isPendingEntry;
    private PicturesAhead? _loginPictures;

    /// <summary>The stages of the loading, in order.</summary>
    public enum LoadingPhase
    {
        Awake,
        LoadingAppResources,
        InitializingSystems,
        InitializingDevice,
        InitializingRenderer,
        LoadingAppContent,
        StartingUi,
        Done,
    }

    /// <summary>Turned on as the renderer is set up, and never off again.</summary>
    [NotCopied]
    public bool IsReady;

    [NotCopied]
    public LoadingPhase CurrentPhase;

    [NotCopied]
    public float LoadProgress;

    /// <summary>A count of what has been loaded, or nothing.</summary>
    [NotCopied]
    public string LoadDetails = "";

    [NotCopied]
    public IAppLoadPermitter LoadPermitter = DummyAppLoadPermitter.Dummy;

    [NotCopied]
    public readonly SubEvent<LoadingPhase> OnLoadingPhaseChanged = new();

    protected override void OnWake()
    {
        Application.TargetFrameRate = LoadingFrameRate;
        // The first pass fills a frame by itself, and a collection of what the start had left young fell inside it more
        // often than not, making it the slowest frame of the start: that collection is made here, as the scene wakes.
        UnusedMemory.AgeTheYoung();
        _isPendingLoadingStart = true;
        Log.Info($"{Owner}::OnWake waiting to load");
    }

    protected override void OnStep()
    {
        if (CurrentPhase == LoadingPhase.LoadingAppResources)
        {
            if (_manifestResInstaller is { } installer)
            {
                // Before the manifests have counted anything the bar keeps what it shows.
                var (finished, total) = (installer.FinishedInstalls, installer.TotalInstalls);
                if (total > 0)
                    LoadProgress = (float)finished / total;
                LoadDetails = finished < 1 ? "" : $"{finished} / {total}";
            }
            else
                Log.Error($"{Owner}::OnStep has no manifest resource installer to show the progress of");
        }
        if (_loginPictures?.TryPlace() == true)
            _loginPictures = null;

        if (_isPendingLoadingStart)
            RunPendingStep(ref _isPendingLoadingStart, "load resources", LoadFromStartup_LoadStart);
        else if (_isPendingLoadingFinish)
            RunPendingStep(ref _isPendingLoadingFinish, "initialize device", LoadFromStartup_LoadFinish);
        else if (_isPendingEntry)
            RunPendingStep(ref _isPendingEntry, null, LoadFromStartup_PendingEntry);
    }

    private void RunPendingStep(ref bool isPending, string? permission, Action run)
    {
        Log.Info($"{Owner}::{run.Method.Name}");
        isPending = false;
        LoadProgress = 1;
        if (LoadPermitter is null)
        {
            Log.Error($"{Owner}::{run.Method.Name} the load permitter is missing, loading without one");
            LoadPermitter = DummyAppLoadPermitter.Dummy;
        }
        var begun = PhaseTimes.BeginCall();
        // The entry asks for its permission itself, once it has set the weather going.
        if (permission is null)
            run();
        else
            LoadPermitter.GetLoadPermission(permission, new(run));
        PhaseTimes.EndCall(begun, "the loading's step", run.Method.Name);
    }

    /// <summary>Enters a phase: tells how long the one it ends took, and raises the change.</summary>
    public void SetLoadingPhase(LoadingPhase phase)
    {
        _timer.End(CurrentPhase);
        CurrentPhase = phase;
        OnLoadingPhaseChanged.Invoke(phase);
    }

    private void ShowProgress(WorkProgress work)
    {
        LoadProgress = work.Progress;
        LoadDetails = work.HasProgress ? $"{work.CompletedWork} / {work.WorkLoad}" : "";
    }

    private void LoadFromStartup_LoadStart()
    {
        _currentPlatform = Array.Find(_platformSystems, installer => installer is { IsLive: true }) ?? _currentPlatform;
        if (_currentPlatform is not { } platform)
        {
            Log.Error(
                $"{Owner}::LoadFromStartup_LoadStart was not able to resolve _currentPlatform, Application.platform: '{Application.Platform}'"
            );
            return;
        }

        // Every live source of the scene, in the order the scene gives them: the common installer comes first.
        _resolver.InitResolveCore(Scenes.FindAll<ResolvableSource>());
        Log.Info($"{Owner}::LoadFromStartup_LoadStart_OnPermitted Resolve init finished");
        Resolve.Auto(this);

        LoadFromStartup_LoadResources(platform);
    }

    private async void LoadFromStartup_LoadResources(PlatformSpecificSystemInstaller platform)
    {
        Log.Info($"{Owner}::LoadFromStartup_LoadResources loading app resources");
        LoadProgress = 1;
        SetLoadingPhase(LoadingPhase.LoadingAppResources);
        if (_devicePermissions.HasPermission(PermissionType.Location))
            _deviceLocation.InitializeLocation(FailableRequest.Dummy);
        // Made before the automatic resources, so that the progress has its counters from the first frame of the phase;
        // they stay at nothing until the manifests begin.
        var installer = _manifestResInstaller = new();
        var registry = new AppResourcesRegistry();
        await (_autoResInstaller = new(_assetPool)).Install(registry);
        Log.Info($"{Owner}::LoadFromStartup_LoadResources _autoResInstaller finished");
        await installer.Install(_commonSystems.ResourceManifest, platform.ResourceManifest, registry);
        Log.Info($"{Owner}::LoadFromStartup_LoadResources _manifestResInstaller finished");
        ((AppResourceRepoSystem)_appResourceRepo).SetRegistry(registry);
        Log.Info($"{Owner}::LoadFromStartup_LoadResources warming shaders finished");
        LoadDetails = "";
        _isPendingLoadingFinish = true;
    }

    private void LoadFromStartup_LoadFinish()
    {
        SetLoadingPhase(LoadingPhase.InitializingSystems);
        _resolver.InitResolvables();
        SetLoadingPhase(LoadingPhase.InitializingDevice);
        _isPendingEntry = true;
        _uiSpace.InitializeScreenSize();
        _camMaster.SetSceneCamsActive(false);
        _shader.Reset();
        _framerate.IsLoading = false;
        _weather.SetRealWeather(RawWeatherData.Clear, AnimProtocol.Skip);
        _adjust.Init(new(() => _analyticsReporter.RegisterSecondaryAnalytics(_adjust)));
        var cached = _userPresence.IsDev ? _serverConnectionCache.TryGetCachedServerTarget() : default;
        _serverConnection.SetServerTarget(cached | ServerTarget.Production);
    }

    // The weather follows the device from here on, whether or not the content may load yet.
    private void LoadFromStartup_PendingEntry()
    {
        _weatherRefresh.SetAutoUpdate(true, AnimProtocol.Skip);
        LoadPermitter.GetLoadPermission("load content", new(LoadFromStartup_PendingEntry_OnPermitted));
    }

    private void LoadFromStartup_PendingEntry_OnPermitted()
    {
        SetLoadingPhase(LoadingPhase.InitializingRenderer);
        _camMaster.Reset();
        _shader.SetPlatformSettings(_appResourceRepo.Data.SuperOstrelPlatformSettings);
        IsReady = true;
        Log.Info($"{Owner}::LoadFromStartup_PendingEntry_OnPermitted initialize startup start");

        SetLoadingPhase(LoadingPhase.LoadingAppContent);
        new StartupConfigBindings().Bind();
        // The login screen, if it is to show, has its pictures painted while the content loads.
        _loginPictures = PaintLoginScreenAhead();
        DoInitializeStartup(StartUi);
    }

    /// <summary>
    /// Starts painting the login screen's pictures on other threads, to be placed once they are painted, when the
    /// screen is likely to show as the start-up's login begins: no saved login is kept for the current server, or the player turned logging in by
    /// itself off. Null when there is nothing to paint. It reads the settings only, and sends nothing.
    /// </summary>
    private PicturesAhead? PaintLoginScreenAhead() =>
        ServerConnectionCache.MayHoldLogin(_serverConnection.ServerTarget) && _config.Get(Configs.TryAutoLogin)
            ? null
            : new PicturesAhead(_appResourceRepo.Views.IntroLogin.SceneObject);

    private void DoInitializeStartup(Action onFinished)
    {
        Log.Info($"{Owner}::DoInitializeStartup caching inaugural content");
        _cacheInauguralContent.CacheInauguralContent(
            _commonSystems.ResourceManifest._inauguralContent,
            forceLocalCacheOverwrite: false,
            Pull
        );

        void Pull()
        {
            Log.Info($"{Owner}::DoInitializeStartup pulling all content");
            _pullContent.PullAllContent(
                _serverConnection.ServerTarget,
                ContentPullProtocol.OnlyLocalCache,
                new Option<Action<WorkProgress>>(ShowProgress),
                ShowProgress,
                new FailableRequest<PullContentSummary>(OnPulled, OnFailed)
            );
        }

        void OnPulled(PullContentSummary _)
        {
            Log.Info($"{Owner}::DoInitializeStartup all content pulled");
            // The pull after the log-in writes every type to the cache again, while the log-in is still on its way.
            ContentWriteWarmer.Start(_contentTypes, _contentRepo);
            LoadDetails = "";
            _locRepo.SetLanguage(new(0));
            onFinished();
        }

        // The server may yet supply what the cache could not.
        void OnFailed(VexarException failure)
        {
            LoadDetails = "";
            _alertUi.Do(failure);
            onFinished();
        }
    }

    private void StartUi()
    {
        Log.Info($"{Owner}::LoadFromStartup_PendingEntry_OnPermitted initialize startup finished");
        SetLoadingPhase(LoadingPhase.StartingUi);
        DoIntroLogin(
            allowAutoLoginAttempt: true,
            () =>
            {
                SetLoadingPhase(LoadingPhase.Done);
                _camMaster.SetSceneCamsActive(true);
                // What the start loaded is noted now, seconds or more before the first fight lets go of its pages,
                // on a thread of its own: reading the account of the mappings takes tens of milliseconds.
                new Thread(ResidentCode.Note) { IsBackground = true, Name = "Resident code note" }.StartAside();
            }
        );
    }
}
