using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The main scene as the start-up scene builds it: its steps, its phases, its installers and its notices.</summary>
public sealed class MainSceneStartupTests : StartupSceneFixture
{
    [Fact]
    public void TheMainSceneAsksForEachOfItsThreeStepsAndRunsNoneBeforeItsAnswer()
    {
        var asked = new List<string>();
        // The weather is asked for before the content's step, as the game does with the server that comes with it.
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        try
        {
            AskEachStep(asked);
        }
        finally
        {
            BuildSettings.Current = settings;
        }
        Assert.Collection(
            asked,
            question => Assert.EndsWith("load main scene", question),
            question => Assert.EndsWith("load resources", question),
            question => Assert.EndsWith("initialize device", question),
            question => Assert.EndsWith("load content", question)
        );
        // Its steps are those three, each told once as it runs.
        Assert.Equal(
            [
                "MainSceneBootstrap::LoadFromStartup_LoadStart",
                "MainSceneBootstrap::LoadFromStartup_LoadFinish",
                "MainSceneBootstrap::LoadFromStartup_PendingEntry",
            ],
            _host
                .Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("MainSceneBootstrap::LoadFromStartup_", StringComparison.Ordinal))
                .Where(line => !line.Contains(' '))
        );
    }

    // What the start-up scene reads of the loading is open state, in its order; only the phase event is fixed.
    [Fact]
    public void TheLoadingsStateIsOpenInItsOrder() =>
        Assert.Equal(
            [
                ("IsReady", false),
                ("CurrentPhase", false),
                ("LoadProgress", false),
                ("LoadDetails", false),
                ("LoadPermitter", false),
                ("OnLoadingPhaseChanged", true),
            ],
            OpenFields.Of(typeof(MainSceneBootstrap))
        );

    // Answered at once, each step runs in a frame after the one before it, and the device is set up in the frame of
    // the systems' second pass; the resources are all in before that step begins. Each phase's time is told as it ends.
    [Fact]
    public void TheMainScenesStepsTakeAFrameEachAfterTheResourcesAndEachPhaseIsTimedAsItEnds()
    {
        _startup._delayLoadPhasesForUserPermission = false;
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        var phases = new List<(MainSceneBootstrap.LoadingPhase Phase, int Frame)>();
        MainSceneBootstrap main;
        try
        {
            _host.StepUntil(() => Scenes.FindFirst<MainSceneBootstrap>() is not null);
            main = Scenes.FindFirst<MainSceneBootstrap>()!;
            main.OnLoadingPhaseChanged.Subscribe(phase => phases.Add((phase, FrameTime.Frame)));
            _host.StepUntil(() => main.IsReady);
        }
        finally
        {
            BuildSettings.Current = settings;
        }

        int FrameOf(MainSceneBootstrap.LoadingPhase phase) => phases.Single(seen => seen.Phase == phase).Frame;
        var resources = FrameOf(MainSceneBootstrap.LoadingPhase.LoadingAppResources);
        var systems = FrameOf(MainSceneBootstrap.LoadingPhase.InitializingSystems);
        Assert.True(systems > resources);
        Assert.Equal(systems, FrameOf(MainSceneBootstrap.LoadingPhase.InitializingDevice));
        Assert.Equal(systems + 1, FrameOf(MainSceneBootstrap.LoadingPhase.InitializingRenderer));
        // The automatic pass is kept, every load it set off counted as done.
        var automatic = main._autoResInstaller!;
        Assert.Equal((308, 308, 0), (automatic.TotalInstalls, automatic.FinishedInstalls, automatic.ActiveInstalls));
        var lines = _host.Logged.Select(entry => entry.Message).ToList();
        Assert.True(
            lines.IndexOf("MainSceneBootstrap::LoadFromStartup_LoadResources _manifestResInstaller finished")
                < lines.IndexOf("MainSceneBootstrap::LoadFromStartup_LoadFinish")
        );
        Assert.Equal(
            ["LoadingAppResources", "InitializingSystems", "InitializingDevice", "InitializingRenderer"],
            lines
                .Where(line => line.StartsWith("MainSceneBootstrap loading phase ", StringComparison.Ordinal))
                .Select(line =>
                {
                    Assert.Matches(@"^MainSceneBootstrap loading phase \w+ load took [0-9.E-]+ seconds$", line);
                    return line.Split(' ')[3];
                })
                .Take(4)
        );
    }

    // Each frame of the resource phase the bar follows the manifests' installs: it keeps what it shows until they have
    // counted any, and then shows the share finished, with the count once one is in.
    [Fact]
    public void TheResourcePhasesBarFollowsTheManifestsInstallsFrameByFrame()
    {
        _startup._delayLoadPhasesForUserPermission = false;
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        var frames = new List<(float Progress, string Details, int Total)>();
        try
        {
            _host.StepUntil(() => Scenes.FindFirst<MainSceneBootstrap>() is not null);
            var main = Scenes.FindFirst<MainSceneBootstrap>()!;
            while (!main.IsReady && frames.Count < 5000)
            {
                _host.Step();
                if (main.CurrentPhase == MainSceneBootstrap.LoadingPhase.LoadingAppResources)
                    frames.Add((main.LoadProgress, main.LoadDetails, main._manifestResInstaller!.TotalInstalls));
            }
        }
        finally
        {
            BuildSettings.Current = settings;
        }

        Assert.Contains(frames, frame => frame.Total == 0);
        Assert.Contains(frames, frame => frame.Progress is > 0 and < 1);
        foreach (var (progress, details, total) in frames)
        {
            // Counted after the frame: none then means none when the bar was written.
            if (total == 0)
                Assert.Equal((1f, ""), (progress, details));
            else if (details != "")
            {
                var count = details.Split(" / ").Select(int.Parse).ToArray();
                Assert.True(count[0] >= 1, details);
                Assert.Equal((float)count[0] / count[1], progress);
            }
        }
    }

    // The first live installer of the scene's list is the platform's, past an empty slot and a switched-off one; with
    // none, the loading is told of and goes no further than its start.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLiveInstallerOfTheListIsThePlatformsAndWithoutOneTheLoadingStops(bool isOneLive)
    {
        Assert.EndsWith("load main scene", AwaitPopUp());
        _startup._popUp._buttons[0].OnClicked.Invoke();
        Assert.EndsWith("load resources", AwaitPopUp());
        var main = Scenes.FindFirst<MainSceneBootstrap>()!;
        var live = main._platformSystems[0];
        var off = new SceneObject("off_systems").Add<EditorSystemsInstaller>();
        off.Enabled = false;
        main._platformSystems = isOneLive ? [null!, off, live] : [null!, off];
        main._currentPlatform = null;

        _startup._popUp._buttons[0].OnClicked.Invoke();
        _host.StepUntil(() => !_startup._popUp.IsOpen);
        _host.Step(5);

        if (isOneLive)
        {
            Assert.Same(live, main._currentPlatform);
            Assert.EndsWith("initialize device", AwaitPopUp());
            return;
        }
        Assert.Null(main._currentPlatform);
        Assert.Equal(MainSceneBootstrap.LoadingPhase.Awake, main.CurrentPhase);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message
                    == $"MainSceneBootstrap::LoadFromStartup_LoadStart was not able to resolve _currentPlatform, Application.platform: '{Application.Platform}'"
        );
        _host.Step(30);
        Assert.False(_startup._popUp.IsOpen);
    }

    // A pull from the cache that fails is shown, and the loading goes on to the login all the same; while it ran, its
    // progress moved the bar.
    [Fact]
    public void AFailedPullFromTheCacheIsShownAndTheLoadingGoesOnToTheLogin()
    {
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        var pulls = new List<ContentPullProtocol>();
        var shown = new List<(float, string)>();
        MainSceneBootstrap main;
        try
        {
            for (var question = AwaitPopUp(); !question.EndsWith("load content"); question = AwaitPopUp())
            {
                _startup._popUp._buttons[0].OnClicked.Invoke();
                _host.StepUntil(() => !_startup._popUp.IsOpen);
            }
            main = Scenes.FindFirst<MainSceneBootstrap>()!;
            typeof(MainSceneBootstrap)
                .GetField("_pullContent", BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(
                    main,
                    Stub.Of<IPullContent>(
                        (
                            "PullAllContent",
                            (
                                ServerTarget _,
                                ContentPullProtocol protocol,
                                Option<Action<WorkProgress>> onDownload,
                                Action<WorkProgress>? onResponse,
                                IFailableRequest<PullContentSummary> request
                            ) =>
                            {
                                pulls.Add(protocol);
                                onDownload.Val(new(0, 4));
                                shown.Add((main.LoadProgress, main.LoadDetails));
                                onResponse?.Invoke(new(1, 4));
                                shown.Add((main.LoadProgress, main.LoadDetails));
                                request.Respond(new VexarException("the cache is unreadable"));
                            }
                        )
                    )
                );

            _startup._popUp._buttons[0].OnClicked.Invoke();
            _host.StepUntil(() => main.CurrentPhase >= MainSceneBootstrap.LoadingPhase.StartingUi);
        }
        finally
        {
            BuildSettings.Current = settings;
        }

        Assert.Equal([ContentPullProtocol.OnlyLocalCache], pulls);
        // Both of the pull's progress callbacks move the bar; the count shows once some of the work is done.
        Assert.Equal([(0f, ""), (0.25f, "1 / 4")], shown);
        var lines = _host.Logged.Select(entry => entry.Message).ToList();
        Assert.DoesNotContain("MainSceneBootstrap::DoInitializeStartup all content pulled", lines);
        Assert.Contains(
            "MainSceneBootstrap::LoadFromStartup_PendingEntry_OnPermitted initialize startup finished",
            lines
        );
        Assert.Equal(("", 0.25f), (main.LoadDetails, main.LoadProgress));
        _host.StepFor(1);
        Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
    }

    // The content that ships with the build is copied from the common manifest's own list, without overwriting what the
    // cache holds, even where the data repository has been handed another list.
    [Fact]
    public void TheShippedContentIsCachedFromTheCommonManifest()
    {
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        var cached = new List<(InauguralContentManifest Manifest, bool Force)>();
        MainSceneBootstrap main;
        try
        {
            for (var question = AwaitPopUp(); !question.EndsWith("load content"); question = AwaitPopUp())
            {
                _startup._popUp._buttons[0].OnClicked.Invoke();
                _host.StepUntil(() => !_startup._popUp.IsOpen);
            }
            main = Scenes.FindFirst<MainSceneBootstrap>()!;
            ((AppDataRepo)Resolve.Find<IAppResourceRepo>()!.Data).InauguralContentManifest = new();
            typeof(MainSceneBootstrap)
                .GetField("_cacheInauguralContent", BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(
                    main,
                    Stub.Of<ICacheInauguralContentService>(
                        (
                            "CacheInauguralContent",
                            (InauguralContentManifest manifest, bool force, Action _) => cached.Add((manifest, force))
                        )
                    )
                );

            _startup._popUp._buttons[0].OnClicked.Invoke();
            _host.StepUntil(() => cached.Count > 0);
        }
        finally
        {
            BuildSettings.Current = settings;
        }

        var (given, isForced) = Assert.Single(cached);
        Assert.Same(main._commonSystems.ResourceManifest._inauguralContent, given);
        Assert.False(isForced);
    }

    // The device's step plays against the cached server only for a developer; anyone else plays against production,
    // whatever the cache holds. The same step puts the attribution beside the analytics, to hear of every report, and
    // puts out the scene's cameras, on or not, until the first screen is ready.
    [Theory]
    [InlineData(true, ServerTarget.Staging)]
    [InlineData(false, ServerTarget.Production)]
    public void TheDeviceStepPutsOutTheCamerasJoinsTheAttributionAndOnlyADeveloperStartsOnTheCachedServer(
        bool isDev,
        ServerTarget expected
    )
    {
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        IServerConnectionCache? cache = null;
        try
        {
            for (var question = AwaitPopUp(); !question.EndsWith("initialize device"); question = AwaitPopUp())
            {
                _startup._popUp._buttons[0].OnClicked.Invoke();
                _host.StepUntil(() => !_startup._popUp.IsOpen);
            }
            cache = Resolve.Find<IServerConnectionCache>()!;
            cache.SaveServerTarget(ServerTarget.Staging);
            var presence = (UserPresenceSystem)Resolve.Find<IUserPresence>()!;
            typeof(UserPresenceSystem)
                .GetMethod("RefreshForRoles", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(presence, [isDev ? new[] { UserRole.Dev } : Array.Empty<UserRole>()]);
            var reporter = Resolve.Find<IAnalyticsReporter>()!;
            var adjust = Resolve.Find<IAdjust>()!;
            Assert.False(reporter.HasSecondaryAnalytics(adjust));
            var cams = Resolve.Find<ICamMaster>()!;
            cams.SetSceneCamsActive(true);

            _startup._popUp._buttons[0].OnClicked.Invoke();
            _host.StepUntil(() => !_startup._popUp.IsOpen);
            Assert.EndsWith("load content", AwaitPopUp());

            Assert.Equal(expected, Resolve.Find<IServerConnection>()!.ServerTarget);
            Assert.True(reporter.HasSecondaryAnalytics(adjust));
            Assert.False(cams.Main.IsEnabled);
            Assert.False(cams.Ui.IsEnabled);
        }
        finally
        {
            cache?.ClearCachedServerTarget();
            BuildSettings.Current = settings;
        }
    }

    // A step that finds no permitter says so before it does anything of its own, the entry before it sets the weather
    // going, and goes on with the one that allows everything at once.
    [Theory]
    [InlineData("load resources", "LoadFromStartup_LoadFinish")]
    [InlineData("initialize device", "LoadFromStartup_PendingEntry")]
    public void AMissingPermitterIsToldAndTheRestLoadsWithoutAsking(string heldAt, string step)
    {
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings.WithLocalServer(new("http://127.0.0.1:9/"));
        var toldBeforeTheWeather = new List<bool>();
        try
        {
            for (var question = AwaitPopUp(); !question.EndsWith(heldAt); question = AwaitPopUp())
            {
                _startup._popUp._buttons[0].OnClicked.Invoke();
                _host.StepUntil(() => !_startup._popUp.IsOpen);
            }
            var main = Scenes.FindFirst<MainSceneBootstrap>()!;
            // Held at the device's step the systems are in, and the weather's refresh can be listened to.
            var isHeldAtTheDevice = heldAt == "initialize device";
            if (isHeldAtTheDevice)
                typeof(MainSceneBootstrap)
                    .GetField("_weatherRefresh", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .SetValue(
                        main,
                        Stub.Of<IWeatherRefresh>(
                            (
                                "SetAutoUpdate",
                                (bool _) =>
                                    toldBeforeTheWeather.Add(
                                        _host.Errors.Any(entry => entry.Message.Contains("permitter"))
                                    )
                            )
                        )
                    );
            main.LoadPermitter = null!;
            _startup._popUp._buttons[0].OnClicked.Invoke();
            _host.StepUntil(() => main.IsReady);

            Assert.Same(DummyAppLoadPermitter.Dummy, main.LoadPermitter);
            Assert.Equal(
                [$"MainSceneBootstrap::{step} the load permitter is missing, loading without one"],
                _host
                    .Logged.Where(entry => entry.Severity == LogSeverity.Error)
                    .Select(entry => entry.Message)
                    .Where(line => line.Contains("permitter"))
            );
            Assert.Equal(isHeldAtTheDevice ? [true] : [], toldBeforeTheWeather);
            Assert.False(_startup._popUp.IsOpen);
        }
        finally
        {
            BuildSettings.Current = settings;
        }
    }

    private void AskEachStep(List<string> asked)
    {
        MainSceneBootstrap? main = null;
        // The content's step, the last asked about, is left unanswered.
        for (var question = AwaitPopUp(); ; question = AwaitPopUp())
        {
            asked.Add(question);
            main ??= Scenes.FindFirst<MainSceneBootstrap>();
            // Held at the device's permission, the systems' second pass has not run yet.
            // Held there, the resource phase still shows its count each frame: every install, finished.
            if (question.EndsWith("initialize device"))
            {
                Assert.Equal(MainSceneBootstrap.LoadingPhase.LoadingAppResources, main!.CurrentPhase);
                _host.Step();
                var count = main.LoadDetails.Split(" / ");
                Assert.Equal((2, count[0], 1f), (count.Length, count[^1], main.LoadProgress));
            }
            if (question.EndsWith("load content"))
                Assert.Equal(MainSceneBootstrap.LoadingPhase.InitializingDevice, main!.CurrentPhase);
            if (asked.Count == 4)
                break;
            _startup._popUp._buttons[0].OnClicked.Invoke();
            _host.StepUntil(() => !_startup._popUp.IsOpen);
        }
    }

    [Fact]
    public void TheMainSceneIsBuiltWhileTheServerStartsAndEveryNoticeComesBeforeItsSystemsStart()
    {
        _startup._delayLoadPhasesForUserPermission = false;
        var settings = BuildSettings.Current;
        LastRun.CrashReport = "/logs/vexar.crash.txt";
        var starting = new TaskCompletionSource<LocalServer.Started>();
        LocalServer.Await(starting.Task);
        try
        {
            // The crash is told before anything loads, as it needs no server.
            Assert.EndsWith("/logs/vexar.crash.txt", AwaitPopUp());
            _startup._popUp._buttons[0].OnClicked.Invoke();

            _host.StepUntil(() => Scenes.FindFirst<MainSceneBootstrap>() is not null);
            var main = Scenes.FindFirst<MainSceneBootstrap>()!;
            _host.StepFor(1);
            Assert.Equal(MainSceneBootstrap.LoadingPhase.Awake, main.CurrentPhase);
            Assert.False(Resolve.HasInitializedResolver);

            starting.SetResult(new(new("http://127.0.0.1:4000/"), "/data/server.db.unreadable-1"));
            // The database that the server set aside is told before the saved login goes to it.
            Assert.EndsWith("/data/server.db.unreadable-1", AwaitPopUp());
            Assert.Equal("http://127.0.0.1:4000/", BuildSettings.Current.ProductionUrl);
            _host.StepFor(1);
            Assert.Equal(MainSceneBootstrap.LoadingPhase.Awake, main.CurrentPhase);

            _startup._popUp._buttons[0].OnClicked.Invoke();
            _host.StepUntil(() => main.CurrentPhase == MainSceneBootstrap.LoadingPhase.LoadingAppResources);
            Assert.Null(LastRun.SetAsideDatabase);
            Assert.Null(LastRun.CrashReport);
        }
        finally
        {
            BuildSettings.Current = settings;
        }
    }

    [Fact]
    public void AServerThatCannotStartEndsTheRunBeforeAnySystemStarts()
    {
        _startup._delayLoadPhasesForUserPermission = false;
        var starting = new TaskCompletionSource<LocalServer.Started>();
        LocalServer.Await(starting.Task);
        _host.StepUntil(() => Scenes.FindFirst<MainSceneBootstrap>() is not null);

        starting.SetException(new InvalidOperationException("the database is a folder"));
        _host.StepUntil(() => Application.IsQuitRequested);
        Assert.False(LocalServer.IsUp);
        Assert.False(Resolve.HasInitializedResolver);
    }
}
