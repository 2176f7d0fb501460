using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The start-up screen: its splash, console, bar and dialogs, and the content check and core download.</summary>
public sealed class StartupTests : StartupSceneFixture
{
    // The size asked is that of the whole core, not of one of the groups it is downloaded in.
    [Theory]
    [InlineData(1_000_000, "load main scene")]
    [InlineData(1_000_001, "Proceed with Download?")]
    public void OnlyALargeDownloadIsAskedAbout(long size, string question)
    {
        _startup.GetDownloadSize = label => AssetService.GetDownloadSize(label).Select(_ => label == "core" ? size : 0);
        Assert.EndsWith(question, AwaitPopUp());
    }

    // The start's own reporter takes the attribution wrapper as its second analytics, and nothing on the way fails.
    [Fact]
    public void TheAttributionWrapperIsRegisteredWithTheStartsReporter()
    {
        Assert.Equal("load main scene", AwaitPopUp());
        Assert.DoesNotContain(_host.Errors, error => error.Message.StartsWith("StartupSceneBootstrap::Init"));
    }

    [Fact]
    public void AMissingAttributionWrapperIsToldAndTheStartGoesOn()
    {
        _startup._adjustSystem = null!;

        Assert.Equal("load main scene", AwaitPopUp());
        Assert.Contains(
            _host.Errors,
            error => error.Message == "StartupSceneBootstrap::InitAdjust _adjustSystem is null"
        );
    }

    // Without a reporter of its own the start still starts the attribution, says that it cannot join it to the
    // reporter, and goes on to the content check.
    [Theory]
    [InlineData(true, "StartupSceneBootstrap::InitAnalytics failed to instantiate analytics")]
    [InlineData(false, "StartupSceneBootstrap::InitAnalytics failed to initialise analytics")]
    public void AStartWhoseAnalyticsFailGoesOnWithoutThem(bool failsToBeMade, string told)
    {
        _startup.CreateAnalytics = presence =>
            failsToBeMade ? throw new InvalidOperationException("no analytics") : new FailingReporter(presence);

        Assert.Equal("load main scene", AwaitPopUp());
        Assert.Contains(_host.Errors, error => error.Message.StartsWith(told, StringComparison.Ordinal));
        Assert.Contains(
            _host.Errors,
            error =>
                error.Message
                == "StartupSceneBootstrap::InitAdjust_RegisterToAnalytics _analyticsReporter is none, cannot register"
        );
    }

    private sealed class FailingReporter(IUserPresence presence) : AnalyticsReporterSystem(presence)
    {
        public override void SystemInit() => throw new InvalidOperationException("no analytics");
    }

    // An attribution wrapper that fails to start, or that the reporter refuses, is told with its cause, and the start
    // goes on to the content check.
    [Theory]
    [InlineData(true, "StartupSceneBootstrap::InitAdjust failed _adjustSystem Init")]
    [InlineData(false, "StartupSceneBootstrap::InitAdjust_RegisterToAnalytics failed to register _adjustSystem")]
    public void AnAttributionThatFailsToStartOrToJoinTheReporterIsToldAndTheStartGoesOn(bool failsToStart, string told)
    {
        if (failsToStart)
            _startup._adjustSystem = _startup.SceneObject.Add<RefusingAdjust>();
        else
            _startup.CreateAnalytics = presence => new RefusingReporter(presence);

        Assert.Equal("load main scene", AwaitPopUp());
        var error = Assert.Single(_host.Errors, error => error.Message.StartsWith("StartupSceneBootstrap::Init"));
        Assert.Equal((told, "no attribution"), (error.Message, error.Exception?.InnerException?.Message));
    }

    private sealed class RefusingAdjust : AdjustSystem
    {
        public override void Init(Request r) => throw new InvalidOperationException("no attribution");
    }

    private sealed class RefusingReporter(IUserPresence presence) : AnalyticsReporterSystem(presence)
    {
        public override void RegisterSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
            throw new InvalidOperationException("no attribution");
    }

    // However early the loading lets it go, the emblem stays for its least time, and goes in the frame that passes it.
    [Fact]
    public void TheSplashStaysForItsLeastTimeAndThenGoesOnce()
    {
        var splash = _startup._splash;
        splash._minSplashTime = 2;
        int Hides() => _host.Logged.Count(entry => entry.Message == "StartupSceneBootstrap::HideSplashScreen");

        // The first frame's time went on loading, before the splash was seen: it does not count.
        _host.RunFrame(5);
        Assert.False(splash.IsSplashReadyToHideFromTime);
        _host.StepFor(0.5f);
        splash.HideWhenSeen();
        _host.StepFor(1.4f);
        Assert.False(splash.IsSplashReadyToHideFromTime);
        Assert.Equal(0, Hides());

        _host.StepFor(0.2f);
        Assert.True(splash.IsSplashReadyToHide);
        Assert.Equal(1, Hides());
        _host.StepFor(1);
        Assert.Equal(1, Hides());
    }

    // Shown white with its glow unlit; let go, the glow flares for a second before the whole splash fades to clear.
    [Fact]
    public void TheSplashFlaresAndThenFadesToClear()
    {
        var splash = _startup._splash;
        var glow = splash._splashEmblemGlowExposureLerper;
        _startup.ResetSplashScreen();
        _host.Step();
        Assert.All(splash._colorLerpers, lerper => Assert.Equal(Color.White, lerper.Value));
        Assert.Equal(0, glow.Value);

        _startup.HideSplashScreen();
        _host.StepFor(0.5f);
        Assert.InRange(glow.Value, 0.01f, 1.99f);
        Assert.All(splash._colorLerpers, lerper => Assert.Equal(Color.White, lerper.Value));
        _host.StepFor(0.6f);
        Assert.All(splash._colorLerpers, lerper => Assert.True(lerper.Value.A < 1));

        _host.StepFor(1.2f);
        Assert.All(splash._colorLerpers, lerper => Assert.Equal(Color.Clear, lerper.Value));
        Assert.Equal(0, glow.Value);
        Assert.True(splash.SceneObject.IsActive);
    }

    // The screen's own steps: the splash's reset and hide, the console's pictures on at most five objects (the sixth
    // takes the first and comes to the front), and the bar written for the progress as it stands.
    [Fact]
    public void TheScreensStepsWorkTheSplashTheConsoleAndTheBar()
    {
        _startup.HideSplashScreen();
        _startup.ResetSplashScreen();
        Assert.Equal(
            ["StartupSceneBootstrap::HideSplashScreen", "StartupSceneBootstrap::ResetSplashScreen"],
            _host.Logged.Select(entry => entry.Message).Where(message => message.Contains("Splash")).TakeLast(2)
        );
        Assert.False(_startup.IsSplashReadyToHideFromTime);
        // A hidden splash counts no more time.
        _host.Step();
        _startup.HideSplashScreen();
        _host.StepFor(_startup._splash._minSplashTime + 1);
        Assert.False(_startup.IsSplashReadyToHideFromTime);

        var console = _startup._console;
        var root = console._asciiImageRoot.Transform;
        var before = root.ChildCount;
        var pictures = console._loadingPhaseImages;
        for (var shown = 0; shown < 6; shown++)
            _startup.DoLoadingImage(pictures[shown % pictures.Length], AnimProtocol.Skip);
        Assert.Equal(Math.Max(before, console._maxAsciiImageFabs), root.ChildCount);
        Assert.Equal($"ascii_image_{pictures[5 % pictures.Length].Name}", root.Children[^1].SceneObject.Name);
        // They are taken in turn: the next is the one shown longest ago, not the one just taken again.
        var oldest = root.Children[0];
        _startup.DoLoadingImage(pictures[0], AnimProtocol.Skip);
        Assert.Same(oldest, root.Children[^1]);

        _startup.AddImageForCurrentPhase(AnimProtocol.Skip);
        Assert.StartsWith("ascii_image_", root.Children[^1].SceneObject.Name);

        _startup.RefreshLoadingText();
        Assert.StartsWith("<color=#000000><b></b></color><color=#FFFFFF> ", console._loadingBarTmp.Text);
    }

    // While a phase lasts, a picture that has been revealed to its end is followed by the next, on top of it; one that
    // a new phase ended at once is followed by nothing until the phase after.
    [Fact]
    public void APhasesPicturesFollowOneAnotherOnceEachIsRevealed()
    {
        // The endless screen begins one phase and stays in it.
        _startup.InfiniteLoadingScreen = true;
        var root = _startup._console._asciiImageRoot.Transform;
        AsciiImage Latest() => root.Children[^1].SceneObject.Get<AsciiImage>()!;
        _host.Step();
        var first = Latest();
        Assert.False(first.IsFinished);

        _host.StepUntil(() => first.IsFinished);
        _host.Step();
        var next = Latest();
        Assert.NotSame(first, next);

        _startup.AddQueuedMessageToConsole(outputEntireMessageInstantly: true);
        Assert.True(next.IsFinished);
        _host.StepFor(1);
        Assert.Same(next, Latest());
    }

    // The bar is written again a little less often than ten times a second; while a dialog is open, the bar and the
    // pictures stand still, and they go on once it has closed.
    [Fact]
    public void TheBarIsRewrittenEachTenthOfASecondAndNothingMovesUnderADialog()
    {
        _startup.InfiniteLoadingScreen = true;
        var bar = _startup._console._loadingBarTmp;
        var root = _startup._console._asciiImageRoot.Transform;
        AsciiImage Latest() => root.Children[^1].SceneObject.Get<AsciiImage>()!;
        _host.Step();
        int Rewrites(float seconds)
        {
            var rewrites = 0;
            for (var frame = 0; frame < _host.FramesIn(seconds); frame++)
            {
                bar.Text = "";
                _host.Step();
                rewrites += bar.Text.Length > 0 ? 1 : 0;
            }
            return rewrites;
        }

        Assert.InRange(Rewrites(1), 8, 10);

        _startup.HandlePopUpNoContinue("hold on");
        var held = Latest();
        held.RevealFully();
        Assert.Equal(0, Rewrites(1));
        Assert.Same(held, Latest());

        _startup._popUp.Close();
        Assert.InRange(Rewrites(1), 8, 10);
        Assert.NotSame(held, Latest());
    }

    // The pop-up is hidden as the scene wakes; analytics, attribution and then the content check run one after the other
    // as it starts, each as soon as the one before it has answered: by the end of the first frame the check has begun.
    [Fact]
    public void TheContentCheckBeginsAsSoonAsAttributionHasAnswered()
    {
        Assert.False(_startup._popUp.IsOpen);
        Assert.Equal(30, Application.TargetFrameRate);

        _host.Step();

        Assert.Contains(_host.Logged, entry => entry.Message == "StartupSceneBootstrap::DoLoad starting Load");
    }

    // The start's own step asks in pure green; once allowed, the main scene is loaded beside the start, takes the lead
    // as the active scene with the start as its permitter, and the start's listener falls silent.
    [Fact]
    public void TheMainSceneLoadedBesideTheStartBecomesTheActiveSceneAndItsListenerFallsSilent()
    {
        Assert.Equal("load main scene", AwaitPopUp());
        Assert.Equal(_startup._loc.Amen, _startup._popUp._captions[0].Text);
        Assert.Equal(new Color(0, 1, 0, 1), _startup._popUp._captions[0].Color);
        Assert.True(_startup._listener.Enabled);

        _startup._popUp._buttons[0].OnClicked.Invoke();
        _host.StepUntil(() => _startup._currentPhase == StartupSceneBootstrap.LoadingPhase.UnloadingStartup);

        var main = Scenes.FindFirst<MainSceneBootstrap>()!;
        Assert.Same(_startup, main.LoadPermitter);
        Assert.Equal(main.SceneObject.Scene, Scenes.Active);
        Assert.NotEqual(_startup.SceneObject.Scene, Scenes.Active);
        Assert.False(_startup._listener.Enabled);
    }

    // A loaded scene without the main scene's bootstrap is told, and the start-up screen stays as it is.
    [Fact]
    public void ASceneWithoutTheMainBootstrapIsToldAndTheStartStays()
    {
        _startup._targetSceneIndex = MapSceneFactorySystem.MapSceneIndex;
        Assert.Equal("load main scene", AwaitPopUp());
        var active = Scenes.Active;

        _startup._popUp._buttons[0].OnClicked.Invoke();
        _host.StepUntil(() => _host.Errors.Any(error => error.Message.Contains("::OnMainLoaded")), withinSeconds: 10);

        Assert.Equal(
            "StartupSceneBootstrap::OnMainLoaded failed to resolve MainSceneBootstrap in scene",
            _host.Errors[^1].Message
        );
        Assert.Equal(StartupSceneBootstrap.LoadingPhase.LoadingMainScene, _startup._currentPhase);
        Assert.Equal(active, Scenes.Active);
        _host.Step(3);
        Assert.Same(_startup, Scenes.FindFirst<StartupSceneBootstrap>());
    }

    // A main scene whose bootstrap is ready by the time its load completes ends the start at once: the start keeps its
    // keys and unloads itself without waiting for a phase of the main scene.
    [Fact]
    public void AMainSceneAlreadyReadyWhenLoadedEndsTheStartAtOnce()
    {
        MainSceneBootstrap? main = null;
        Scenes.Register(
            MainScene.Name,
            () =>
            {
                main = new SceneObject("main").Add<MainSceneBootstrap>();
                main.IsReady = true;
            }
        );
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(false);
        Assert.Equal("load main scene", AwaitPopUp());

        _startup._popUp._buttons[0].OnClicked.Invoke();
        _host.StepUntil(() => Scenes.FindFirst<StartupSceneBootstrap>() is null, withinSeconds: 10);

        Assert.NotNull(main);
        Assert.Equal(MainSceneBootstrap.LoadingPhase.Awake, main.CurrentPhase);
        Assert.Equal(StartupSceneBootstrap.LoadingPhase.UnloadingStartup, _startup._currentPhase);
        Assert.True(PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Get(false));
    }

    // The testers' switches hold the start at its entry: the endless screen only shows its pictures, and the question
    // lets the content check begin once it is allowed.
    [Fact]
    public void TheTestersSwitchesShowPicturesForEverOrAskBeforeTheCheck()
    {
        _startup.InfiniteLoadingScreen = true;
        _startup._splash._minSplashTime = 0;
        _host.Step(10);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == "StartupSceneBootstrap NOT ACTUALLY LOADING (isEditor: 'False', InfiniteLoadingScreen: 'True', just displaying test ascii images"
        );
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.EndsWith("::DoLoad starting Load"));
        // The emblem goes, or it would cover the pictures for ever.
        Assert.Equal(StartupSceneBootstrap.LoadingPhase.LoadingAppResources, _startup._currentPhase);
        Assert.Contains(_host.Logged, entry => entry.Message == "StartupSceneBootstrap::HideSplashScreen");

        _host.Dispose();
        using var again = new HeadlessHost();
        StartupScene.Launch();
        var startup = Scenes.FindFirst<StartupSceneBootstrap>()!;
        startup._editorAskForPermissionToLoad = true;
        again.Step();
        again.StepUntil(() => startup._popUp.IsOpen);
        Assert.Equal(startup._loc.RequestingPermissionToLoad, startup._popUp._popUpMessageText.Text);
        Assert.DoesNotContain(again.Logged, entry => entry.Message.EndsWith("::DoLoad starting Load"));

        startup.OnOptionAClicked();
        Assert.Contains(again.Logged, entry => entry.Message == "StartupSceneBootstrap::DoLoad starting Load");
    }

    // The build's information is read and shown as the scene starts, before analytics and attribution are started:
    // its version, then the day that the build was finished.
    [Fact]
    public void TheReleaseIsShownFromTheFirstFrame()
    {
        _host.Step();

        var info = new AppInfoLoader().Load().Val;
        Assert.EndsWith(
            $"\n{info.GetFullVersionString()}  {info.BuildFinished:yyyy-MM-dd}",
            _startup._releaseText.Text
        );
    }

    // The scene keeps the group that each tick gives back, as the tests do here.
    private static float Advance(ref StartupSceneBootstrap.LoadOp group, float dt, ref float progress)
    {
        group = group.Tick(dt, ref progress);
        return progress;
    }

    // With nothing downloaded the bar follows time alone, which never fills it: after the expected time it stands at
    // about 0.707, whatever the frame rate.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    public void AGroupsEstimateAfterItsExpectedTimeIsAboutSevenTenths(float frame)
    {
        var group = new StartupSceneBootstrap.LoadOp([], expectedTime: 2);
        var progress = 0f;
        for (var elapsed = 0f; elapsed < 2 - frame / 2; elapsed += frame)
            group = group.Tick(frame, ref progress);

        Assert.InRange(progress, 0.69f, 0.72f);
        Assert.True(group is { HasInitializedBasePercent: true, BaseAvg: 1, BaseAvgOffsetMult: 0 });
    }

    // The share downloaded counts each handle of the group, a released one as nothing, and takes over from time as
    // it rises: half the group in gives about a quarter, all of it fills the bar.
    [Fact]
    public void AGroupsEstimateFollowsItsDownloadOnceItRises()
    {
        var (first, second, released) = (
            new AssetHandle<string>("a"),
            new AssetHandle<string>("b"),
            new AssetHandle<string>("c")
        );
        released.Release();
        var group = new StartupSceneBootstrap.LoadOp([first, second, released], expectedTime: 100);
        var progress = 0f;

        Assert.InRange(Advance(ref group, 0.01f, ref progress), 0, 0.001f);
        Assert.True(group is { BaseAvg: 0, BaseAvgOffsetMult: 1 });
        first.Succeed("a");
        Assert.InRange(Advance(ref group, 0.01f, ref progress), 1 / 9f, 1 / 9f + 0.001f);
        second.Succeed("b");
        group = group.Tick(0.01f, ref progress);
        Assert.InRange(progress, 4 / 9f, 4 / 9f + 0.001f);

        // Once time has run, the download's share takes the time share's place rather than adding to it: half of a
        // group in reads halfway from the time share to a half, and all of it fills the bar exactly.
        var (done, pending) = (new AssetHandle<string>("d"), new AssetHandle<string>("e"));
        var late = new StartupSceneBootstrap.LoadOp([done, pending], expectedTime: 1);
        Assert.Equal(0.5f, Advance(ref late, 0.5f, ref progress), 3);
        done.Succeed("d");
        // The expected time has grown by a quarter of a second with the first tick.
        var timeShare = 0.51f / 1.25f;
        Assert.Equal(timeShare + 0.5f * (0.5f - timeShare), Advance(ref late, 0.01f, ref progress), 3);
        pending.Succeed("e");
        Assert.Equal(1f, Advance(ref late, 0.01f, ref progress), 3);

        // A group found half downloaded counts from there, and what it downloads after is weighed by the half that was
        // left: the rest coming in reads as a quarter, a quarter of the way from the time share.
        var (found, rest) = (new AssetHandle<string>("f"), new AssetHandle<string>("g"));
        found.Succeed("f");
        var resumed = new StartupSceneBootstrap.LoadOp([found, rest], expectedTime: 100);
        Assert.InRange(Advance(ref resumed, 0.01f, ref progress), 0, 0.001f);
        Assert.True(resumed is { BaseAvg: 0.5f, BaseAvgOffsetMult: 0.5f, HasInitializedBasePercent: true });
        rest.Succeed("g");
        Assert.InRange(Advance(ref resumed, 0.01f, ref progress), 1 / 16f, 1 / 16f + 0.001f);
    }

    // Of a group's downloads, a released one is passed over, before the wait or during it, as is one found done, and one
    // found failed or refused ends the call before any wait; one that fails while the group runs fails the call and
    // leaves the group's estimate shown, where success clears it. A call whose every download is passed over succeeds
    // at once, with no estimate.
    [Theory]
    [InlineData("succeeds", null)]
    [InlineData("is done already", null)]
    [InlineData("is released while it runs", null)]
    [InlineData("fails while it runs", "LoadAtLabel op 'sounds' bad status 'Failed'")]
    [InlineData("has failed already", "LoadAtLabel @ 'sounds' is done but did not succeed")]
    [InlineData("is refused", "LoadAtLabel @ 'sounds' failed to get handle")]
    public async Task AGroupDownloadPassesOverReleasedHandlesAndFailsOnAFailedOne(string what, string? problem)
    {
        // The scene's own check fails at once, and leaves the estimate to this group alone.
        _startup._editorAutoFailOp = true;
        var released = new AssetHandle<string>("gone");
        released.Release();
        var sounds = new AssetHandle<string>("sounds");
        if (what == "has failed already")
            sounds.Fail(new InvalidOperationException("offline"));
        else if (what == "is done already")
            sounds.Succeed("sounds");
        _startup.Download = label =>
            label == "gone" ? released
            : what == "is refused" ? throw new InvalidOperationException("offline")
            : sounds;

        var result = _startup.LoadAtLabel(400, ["gone", "sounds"]);
        Assert.Equal(what is "is done already" or "has failed already" or "is refused", result.IsCompleted);
        Assert.Equal(
            what == "is done already",
            _host.Logged.Any(entry =>
                entry.Message
                == "StartupSceneBootstrap::LoadAtLabel @ 'gone, sounds' dlCoreOps is empty - this is probably ok"
            )
        );
        Assert.Equal(
            what is "succeeds" or "is released while it runs" or "fails while it runs",
            _startup._loadOp.HasVal
        );
        if (what == "succeeds")
            sounds.Succeed("sounds");
        else if (what == "is released while it runs")
            sounds.Release();
        else if (what == "fails while it runs")
            sounds.Fail(new InvalidOperationException("offline"));
        _host.StepUntil(() => result.IsCompleted);
        var failure = await result;

        Assert.Equal(problem, failure.HasValOut(out var e) ? e.Message : null);
        if (e is not null)
        {
            // A group's failure names the download and tells the player of the network, with nothing inside but
            // what the service threw when it refused to start one.
            Assert.Equal(what == "is refused" ? "offline" : null, e.InnerException?.Message);
            Assert.Equal(_startup._loc.NetworkErrorLoc, e.LocOverride.Val);
        }
        if (problem is null)
            Assert.False(_startup._loadOp.HasVal);
        else if (what == "fails while it runs")
            Assert.Equal([sounds], _startup._loadOp.Val.Ops);
    }

    [Theory]
    [InlineData("succeeds", null)]
    [InlineData("fails", "failed during operation")]
    [InlineData("succeeds with nothing", "finished with null result")]
    [InlineData("is released when done", "failed, invalid handle")]
    [InlineData("is released while it runs", "finished with invalid status 'None'")]
    [InlineData("is never started", "dev instaFail")]
    [InlineData("cannot be started", "StartupSceneBootstrap op<String> failed to get operation handle for 'check'")]
    public async Task AStartupOperationYieldsItsResultOrSaysWhatWentWrong(string what, string? problem)
    {
        var handle = new AssetHandle<string>("op");
        // The scene's own check stays off, and leaves the estimate to this operation alone.
        _startup.InfiniteLoadingScreen = true;
        _startup._editorAutoFailOp = what == "is never started";
        if (what == "is released when done")
        {
            handle.Succeed("catalogue");
            handle.Release();
        }
        var result = _startup.HandleStartupOp(
            "check",
            () => what == "cannot be started" ? throw new InvalidOperationException("offline") : handle,
            expectedTime: 3
        );
        // An operation that runs shows its own estimate meanwhile.
        var runs = what is "succeeds" or "fails" or "succeeds with nothing" or "is released while it runs";
        Assert.Equal(runs ? [handle] : null, _startup._loadOp.HasValOut(out var estimate) ? estimate.Ops : null);
        if (what == "fails")
            handle.Fail(new InvalidOperationException("offline"));
        else if (what == "succeeds with nothing")
            handle.Succeed(null);
        else if (what == "is released while it runs")
            handle.Release();
        else if (what == "succeeds")
            handle.Succeed("catalogue");
        _host.StepUntil(() => result.IsCompleted);
        var outcome = await result;
        // Success clears the estimate; a failure leaves it shown.
        Assert.Equal(runs && problem is not null, _startup._loadOp.HasVal);

        if (problem is null)
        {
            Assert.Equal("catalogue", outcome.ValOr(""));
            return;
        }
        var failure = Assert.IsType<VexarException>(outcome.HasExceptionOut(out var e) ? e : null);
        Assert.EndsWith(problem, failure.Message);
        // Only the switch's own failure goes without the network notice; one that ran carries its exception.
        Assert.Equal(what != "is never started", failure.LocOverride.HasVal);
        if (what is "fails" or "cannot be started")
            Assert.Equal("offline", failure.InnerException?.Message);
    }

    // Stepping through, the steps asked while a permission shows wait in turn, each for a press of its own.
    [Fact]
    public void StepsAskedWhileOneWaitsAreAnsweredInTheirOrderEachAfterItsOwnPress()
    {
        // The first frame has shown the screen and hidden its pop-up.
        _host.Step();
        var answered = new List<string>();
        foreach (var step in new[] { "first", "second", "third" })
            _startup.GetLoadPermission(step, new(() => answered.Add(step)));

        foreach (var step in new[] { "first", "second", "third" })
        {
            Assert.Equal(step, _startup._popUp._popUpMessageText.Text);
            Assert.Equal(answered.Count, Array.IndexOf(["first", "second", "third"], step));
            _startup._popUp._buttons[0].OnClicked.Invoke();
            Assert.Equal(step, answered[^1]);
        }
        Assert.Equal(["first", "second", "third"], answered);
        Assert.False(_startup._popUp.IsOpen);
    }

    [Fact]
    public void AButtonsActionRunsOnceAndAButtonWithoutOneIsTold()
    {
        var continued = 0;
        _startup.HandlePopUp("go on?", "go", Color.White, () => continued++);

        _startup._popUp._buttons[0].OnClicked.Invoke();
        _startup._popUp._buttons[0].OnClicked.Invoke();
        _startup._popUp._buttons[1].OnClicked.Invoke();

        Assert.Equal(1, continued);
        Assert.False(_startup._popUp.IsOpen);
        Assert.Equal(
            [
                "StartupSceneBootstrap::OnOptionAClicked has no invokation implementation for _onPopUpOptionAClicked",
                "StartupSceneBootstrap::OnOptionBClicked has no invokation implementation for _onPopUpOptionBClicked",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    // The share loaded is rounded to whole characters, halves to the even one; the picture counts five characters short
    // of the line and stops when full.
    [Theory]
    [InlineData(40, 0.5f, 20, 20f / 35)]
    [InlineData(20, 0.125f, 2, 2f / 15)]
    [InlineData(20, 0.375f, 8, 8f / 15)]
    [InlineData(20, 1f, 20, 1f)]
    public void TheBarBlackensTheShareLoadedInWholeCharacters(int width, float progress, int filled, float fill)
    {
        var console = _startup._console;
        console._consoleCharWidth = width;

        console.RefreshLoadingText(progress, null);

        var text = console._loadingBarTmp.Text;
        var bold = text.IndexOf("<b>", StringComparison.Ordinal) + "<b>".Length;
        Assert.Equal(filled, text.IndexOf("</b>", StringComparison.Ordinal) - bold);
        Assert.Equal(width, RichText.StripTags(text).Length);
        Assert.Equal(fill, console._loadingBarImage.FillAmount, 4);
    }

    private sealed class FixedClock(DateTime utc) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(utc, TimeSpan.Zero);
    }

    // The slash of the title moves on every six hours of the day in Greenwich.
    [Theory]
    [InlineData(5, 59, "V/E.X.A.R")]
    [InlineData(6, 0, "V.E/X.A.R")]
    [InlineData(17, 59, "V.E.X/A.R")]
    [InlineData(18, 0, "V.E.X.A/R")]
    public void TheTitlesFormFollowsTheHourOfTheDay(int hour, int minute, string title)
    {
        var clock = WallClock.Source;
        WallClock.Source = new FixedClock(new(2026, 3, 1, hour, minute, 0, DateTimeKind.Utc));
        try
        {
            _host.Step();
        }
        finally
        {
            WallClock.Source = clock;
        }

        Assert.StartsWith($"{title}\n", _startup._releaseText.Text);
    }

    // The bar's picture counts five characters short of the line, so it is full just before the last letters turn.
    [Fact]
    public void TheBarsPictureFillsFiveCharactersShortOfTheLine()
    {
        var console = _startup._console;
        _host.Step();
        for (var tick = 0; tick < 100; tick++)
            console.Tick(0.5f, null);

        var width = console._consoleCharWidth;
        Assert.Equal(MathF.Round(width * 0.5f) / (width - 5), console._loadingBarImage.FillAmount, 4);
    }

    // A failure's one button is red in its text alone and quits with the failure still shown.
    [Fact]
    public void ANewPlayersFailedCheckLeavesAButtonThatQuits()
    {
        _startup._editorAutoFailOp = true;
        Assert.Contains("dev instaFail", AwaitPopUp());
        Assert.True(UiInput.IsEnabled);
        var popUp = _startup._popUp;
        Assert.Equal(Palette.ScaryRed, popUp._captions[0].Color);
        Assert.Equal(popUp._gradientLerpers[0]._baseColor, popUp._gradientLerpers[0].CurrentColor);

        popUp._buttons[0].OnClicked.Invoke();
        Assert.True(Application.IsQuitRequested);
        Assert.True(popUp.IsOpen);
        Assert.True(popUp._eventSystemGo.IsActive);
    }

    // A dialog with buttons switches the screen's input on, and its buttons' closing switches it off again; a message
    // without buttons leaves it as it was.
    [Fact]
    public void ADialogWithButtonsTakesInputAndAMessageAloneLeavesItAsItWas()
    {
        var popUp = _startup._popUp;
        var input = popUp._eventSystemGo;
        var chosen = 0;

        _startup.HandlePopUpNoContinue("bye");
        Assert.Equal((true, false), (popUp.IsOpen, input.IsActive));
        Assert.All(popUp._buttons, button => Assert.False(button.SceneObject.IsActive));

        _startup.HandlePopUp("go on?", "go", Palette.HappyGreen, () => chosen++);
        Assert.Equal([true, false], popUp._buttons.Select(button => button.SceneObject.IsActive));
        Assert.True(input.IsActive);
        _startup.OnOptionAClicked();
        Assert.Equal((1, false, false), (chosen, popUp.IsOpen, input.IsActive));

        _startup.HandleChoice(
            "which?",
            "this",
            "that",
            Palette.HappyGreen,
            Palette.ScaryRed,
            () => { },
            () => chosen++
        );
        Assert.True(input.IsActive);
        _startup.HandlePopUpNoContinue("bye");
        Assert.True(input.IsActive);
    }

    // A choice tints its two captions; a message to go on from gives its one caption the colour in text and tint.
    [Fact]
    public void TheDialogsColourTheirCaptions()
    {
        var popUp = _startup._popUp;
        _startup.HandleChoice("which?", "this", "that", Palette.HappyGreen, Palette.ScaryRed, () => { }, () => { });
        Assert.Equal([Palette.HappyGreen, Palette.ScaryRed], popUp._gradientLerpers.Select(tint => tint.CurrentColor));
        Assert.Equal([Palette.HappyGreen, Palette.ScaryRed], popUp._captions.Select(caption => caption.Color));

        var blue = new Color(0, 0, 1, 1);
        _startup.HandlePopUp("go on?", "go", blue, () => { });
        Assert.Equal((blue, blue), (popUp._gradientLerpers[0].CurrentColor, popUp._captions[0].Color));
    }

    [Theory]
    [InlineData(6, false, "load main scene")]
    [InlineData(7, false, "Failed to check for updates")]
    [InlineData(3, true, "Failed to check for updates")]
    public void AReturningPlayerIsCheckedWeeklyAndMayGoOnRegardless(int daysAway, bool isOtherBuild, string message)
    {
        _startup._editorAutoFailOp = true;
        var downloads = new List<string>();
        _startup.Download = label =>
        {
            downloads.Add(label);
            return AssetService.Download(label);
        };
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(true);
        var build = new AppInfoLoader().Load().Val.BuildNumber;
        PlayerPrefsKeys.LastCatalogueCheckBuild.Set(isOtherBuild ? build + "-before" : build);
        PlayerPrefsKeys.LastCatalogueCheckDate.Set(WallClock.UtcNow.AddDays(-daysAway));
        _startup._splash._minSplashTime = 0;
        Assert.Contains(message, AwaitPopUp());
        // The emblem goes whether the catalogues were checked or the check was passed over.
        _host.StepUntil(
            () => _host.Logged.Any(entry => entry.Message == "StartupSceneBootstrap::HideSplashScreen"),
            withinSeconds: 1
        );

        // Going on without the update loads the main scene, and nothing is downloaded either way.
        if (message != "load main scene")
        {
            _startup._popUp._buttons[0].OnClicked.Invoke();
            Assert.Equal("load main scene", AwaitPopUp());
        }
        Assert.Empty(downloads);
    }

    // New content flagged on the device, a forced check, or a download never finished checks the catalogues however
    // recent the last check; a failed check then says whether an update was known to be waiting, or, for one who never
    // finished a download, shows the error alone. The emblem goes once the check has answered.
    [Theory]
    [InlineData(true, false, true, "Failed to download latest update!")]
    [InlineData(false, true, true, "Failed to check for updates.")]
    [InlineData(false, false, false, "dev instaFail")]
    public void FlaggedContentAForcedCheckOrNoFinishedDownloadChecksEvenARecentStart(
        bool hasNewContent,
        bool force,
        bool hasDownloaded,
        string message
    )
    {
        _startup._editorAutoFailOp = true;
        _startup._editorForceCatCheck = force;
        _startup._splash._minSplashTime = 0;
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(hasDownloaded);
        PlayerPrefsKeys.NewAddressableContentExists.Set(hasNewContent);
        PlayerPrefsKeys.LastCatalogueCheckBuild.Set(new AppInfoLoader().Load().Val.BuildNumber);
        PlayerPrefsKeys.LastCatalogueCheckDate.Set(WallClock.UtcNow.AddDays(-1));

        Assert.Contains(message, AwaitPopUp());
        Assert.Equal(
            hasDownloaded ? [_startup._loc.ContinueWithoutUpdating, _startup._loc.Exit] : [_startup._loc.Exit],
            Captions()
        );
        _host.Step(2);
        Assert.Contains(_host.Logged, entry => entry.Message == "StartupSceneBootstrap::HideSplashScreen");
    }

    // A size that cannot be asked ends the start in the error, even for a player who could go on without an update.
    [Fact]
    public void AFailedSizeQuestionEndsInTheErrorWhateverWasDownloadedBefore()
    {
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(true);
        _startup.GetDownloadSize = _ =>
        {
            var handle = new AssetHandle<long>("size");
            handle.Fail(new InvalidOperationException("offline"));
            return handle;
        };

        Assert.StartsWith($"{_startup._loc.UhOh}\n\n", AwaitPopUp());
        Assert.Contains("addressables check dl size", _startup._popUp._popUpMessageText.Text);
        Assert.Equal([_startup._loc.Exit], Captions());
        _startup._popUp._buttons[0].OnClicked.Invoke();
        Assert.True(Application.IsQuitRequested);
    }

    // The core comes in three groups, in this order; the size the player was asked about, or nothing, is reported
    // with the time it took, and the main scene loads.
    [Theory]
    [InlineData(1_000_001, 1_000_001f)]
    [InlineData(1_000_000, 0f)]
    public void TheCoreDownloadsInItsThreeGroupsAndReportsTheSizeAskedAbout(long size, float reported)
    {
        var adjust = RecordReports();
        var downloads = new List<string>();
        _startup.GetDownloadSize = label => AssetService.GetDownloadSize(label).Select(_ => size);
        // Each label takes two seconds of the clock to come.
        var (clock, wall) = (new SteppedClock(new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero)), WallClock.Source);
        _startup.Download = label =>
        {
            downloads.Add(label);
            clock.Advance(TimeSpan.FromSeconds(2));
            return AssetService.Download(label);
        };

        WallClock.Source = clock;
        try
        {
            if (size > 1_000_000)
            {
                Assert.EndsWith("Proceed with Download?", AwaitPopUp());
                Assert.Empty(downloads);
                _startup._popUp._buttons[0].OnClicked.Invoke();
            }
            Assert.Equal("load main scene", AwaitPopUp());
        }
        finally
        {
            WallClock.Source = wall;
        }

        Assert.Equal(
            [
                "core_sounds",
                "core_textures",
                "core_sprites",
                "core_models",
                "core_materials",
                "core_animatorcontrollers",
                "core_prefabs",
                "core_views",
                "core_widgets",
                "core_scenes",
            ],
            downloads
        );
        var completed = Assert.Single(adjust.Reports.OfType<StartupDlAddressablesCompletedEvent>());
        Assert.Equal(reported, completed.DlSize);
        Assert.Equal(20f, completed.TimeElapsed);
        // Each phase is timed from its start to the next one's: the first start only sets the clock going.
        Assert.Equal(
            [
                "StartupSceneBootstrap loading phase CheckingCatalogues load took 0 seconds",
                "StartupSceneBootstrap loading phase DlCoreRoot load took 8 seconds",
                "StartupSceneBootstrap loading phase DlCoreSecondary load took 4 seconds",
                "StartupSceneBootstrap loading phase DlCorePrefabs load took 8 seconds",
            ],
            _host.Logged.Select(entry => entry.Message).Where(line => line.Contains(" loading phase "))
        );
        Assert.Equal(
            size > 1_000_000
                ? [new StartupDlAddressablesPromptEvent(size), new StartupDlAddressablesAcceptedEvent(size)]
                : Array.Empty<IVexarAnalyticsEvent>(),
            adjust.Reports.Where(report =>
                report is StartupDlAddressablesPromptEvent or StartupDlAddressablesAcceptedEvent
            )
        );
    }

    // The check opens on the scene's first pictures, shown whole at once, and then its own phase's picture, ended at
    // once too: by the time the service is asked, nothing is still being drawn.
    [Fact]
    public void TheCheckOpensOnTheFirstPicturesShownWholeAndThenItsPhasesOwn()
    {
        var root = _startup._console._asciiImageRoot.Transform;
        var shown = new List<(string Name, bool IsFinished)>();
        _startup.CheckCatalogues = () =>
        {
            shown.AddRange(
                root.Children.Select(child => (child.SceneObject.Name, child.SceneObject.Get<AsciiImage>()!.IsFinished))
            );
            return AssetService.CheckForCatalogueUpdates();
        };

        AwaitPopUp();
        var first = _startup._console._initialImages.Select(picture => ($"ascii_image_{picture.Name}", true));
        Assert.Equal(first, shown.SkipLast(1));
        Assert.Contains(
            _startup._console._loadingPhaseImages,
            picture => shown[^1] == ($"ascii_image_{picture.Name}", true)
        );
    }

    // Catalogues that have a newer version are brought up to date before the size is asked, and the question names
    // them, the blank ones left out.
    [Fact]
    public void NewerCataloguesAreUpdatedFirstAndNamedInTheQuestion()
    {
        var updated = new List<string>();
        _startup.CheckCatalogues = () =>
            AssetService.CheckForCatalogueUpdates().Select(_ => new List<string> { "cat_a", " ", "cat_b" });
        _startup.RefreshCatalogues = ids =>
        {
            updated.AddRange(ids);
            return AssetService.UpdateCatalogues(ids);
        };
        _startup.GetDownloadSize = label => AssetService.GetDownloadSize(label).Select(_ => 2_000_000L);

        Assert.Contains(".\n\nnew data: (cat_a\ncat_b)\n\nNorvale recommends", AwaitPopUp());
        Assert.Equal(["cat_a", " ", "cat_b"], updated);
    }

    // A check that finds nothing new says so and goes straight to the size; a returning player whose update fails
    // may go on without it.
    [Fact]
    public void NoNewerCatalogueIsUpdatedAndAFailedUpdateLetsAReturningPlayerGoOn()
    {
        var updated = false;
        _startup.RefreshCatalogues = ids =>
        {
            updated = true;
            return AssetService.UpdateCatalogues(ids);
        };
        Assert.Equal("load main scene", AwaitPopUp());
        Assert.False(updated);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == "StartupSceneBootstrap::DoLoad no catalogue updates (cat: 'System.Collections.Generic.List`1[System.String]')"
        );

        _host.Dispose();
        using var again = new HeadlessHost();
        StartupScene.Launch();
        var startup = Scenes.FindFirst<StartupSceneBootstrap>()!;
        startup._delayLoadPhasesForUserPermission = true;
        PlayerPrefsKeys.HasDownloadedContentSuccessfullyBefore.Set(true);
        startup.CheckCatalogues = () => AssetService.CheckForCatalogueUpdates().Select(_ => new List<string> { "a" });
        var update = new AssetHandle<List<AssetCatalogue>>("update");
        startup.RefreshCatalogues = _ => update;
        again.Step();
        again.StepUntil(() => startup._loadOp.HasValOut(out var estimate) && estimate.Ops[0] == update);
        Assert.InRange(startup._loadOp.Val.ExpectedTime, 3, 3.1f);
        // Each frame ticks the estimate that the last one left, so the time share grows while the update runs.
        var elapsed = startup._loadOp.Val.ElapsedTime;
        again.Step(3);
        Assert.Equal(elapsed + 3 * FrameTime.Delta, startup._loadOp.Val.ElapsedTime, 4);
        update.Fail(new InvalidOperationException("offline"));
        again.StepUntil(() => startup._popUp.IsOpen);
        Assert.Contains("Failed to check for updates", startup._popUp._popUpMessageText.Text);

        // The failed update's estimate stays until the player goes on; then the main scene's load drives the bar.
        Assert.True(startup._loadOp.HasVal);
        startup._popUp._buttons[0].OnClicked.Invoke();
        again.Step();
        again.StepUntil(() => startup._popUp.IsOpen);
        Assert.Equal("load main scene", startup._popUp._popUpMessageText.Text);
        startup._popUp._buttons[0].OnClicked.Invoke();
        Assert.False(startup._loadOp.HasVal);
    }

    [Fact]
    public void RefusingTheDownloadSaysSoAndQuits()
    {
        var adjust = RecordReports();
        _startup.GetDownloadSize = label => AssetService.GetDownloadSize(label).Select(_ => 5_000_000L);
        Assert.EndsWith("Proceed with Download?", AwaitPopUp());

        _startup._popUp._buttons[1].OnClicked.Invoke();

        Assert.Equal("VEXAR will now exit.", _startup._popUp._popUpMessageText.Text);
        Assert.True(Application.IsQuitRequested);
        Assert.Contains(new StartupDlAddressablesDeniedEvent(5_000_000), adjust.Reports);
        Assert.DoesNotContain(adjust.Reports, report => report is StartupDlAddressablesCompletedEvent);
    }

    // A group that fails ends the download at once: the error is shown, and no later group is asked for.
    [Fact]
    public void AFailedGroupEndsTheDownloadWithTheError()
    {
        var downloads = new List<string>();
        _startup.Download = label =>
        {
            downloads.Add(label);
            var handle = new AssetHandle<string>(label);
            if (label == "core_materials")
                handle.Fail(new InvalidOperationException("offline"));
            else
                handle.Succeed(label);
            return handle;
        };

        Assert.Contains("core_materials", AwaitPopUp());

        Assert.Equal("core_materials", downloads[^1]);
        Assert.DoesNotContain("core_prefabs", downloads);
        _startup._popUp._buttons[0].OnClicked.Invoke();
        Assert.True(Application.IsQuitRequested);
    }

    // The captions of the pop-up's buttons that are shown.
    private IEnumerable<string> Captions() =>
        _startup
            ._popUp._buttons.Index()
            .Where(button => button.Item.SceneObject.IsActive)
            .Select(button => _startup._popUp._captions[button.Index].Text);

    private RecordingAdjust RecordReports()
    {
        var adjust = new SceneObject("attribution").Add<RecordingAdjust>();
        _startup._adjustSystem = adjust;
        return adjust;
    }

    private sealed class RecordingAdjust : AdjustSystem
    {
        public List<IVexarAnalyticsEvent> Reports { get; } = [];

        public override void Report(IVexarAnalyticsEvent e)
        {
            Reports.Add(e);
            base.Report(e);
        }
    }

    [Fact]
    public void TheConsolesPicturesPaintedAheadAreThoseItWouldPaintItself()
    {
        var itself = Painted(_startup._console);
        _host.Dispose();
        using var again = new HeadlessHost();
        StartupScene.PaintAhead();
        StartupScene.Launch();
        var ahead = Painted(Scenes.FindFirst<StartupSceneBootstrap>()!._console);

        Assert.Equal(7, ahead.Count);
        Assert.Equal(itself.Select(picture => picture.Name), ahead.Select(picture => picture.Name));
        foreach (var (mine, painted) in itself.Zip(ahead))
            Assert.Equal(mine.Pixels, painted.Pixels);
    }

    private static List<(string Name, Pixel[] Pixels)> Painted(StartupConsole console) =>
        [
            .. console
                ._initialImages.Concat(console._loadingPhaseImages)
                .Cast<PixelTexture>()
                .Select(texture => (texture.Name, texture.Pixels.ToArray())),
        ];

    // The text runs to the line's end at most; the status ends one short of it, over the text where they meet.
    [Theory]
    [InlineData(12, 3, "loading", "5%", " lo|ading 5% ")]
    [InlineData(12, 12, "a very long text", "100%", " a very100%g|")]
    [InlineData(12, 12, "a long tex", "100%", " a long100% |")]
    [InlineData(4, 0, "loading", "12 / 99 12%", "|12 /")]
    public void TheBarKeepsItsWidth(int width, int filled, string text, string status, string expected) =>
        Assert.Equal(
            expected,
            RichText.StripTags(
                StartupConsole.ComposeBar(new("stale"), width, filled, text, status).Replace("</b>", "|")
            )
        );

    // The bar takes as many characters as its line shows whole, none at all on a line too narrow for one; a line that
    // shows the widest count measured keeps the count the scene set. The field is left empty for the first refresh.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    [InlineData(40, 40)]
    [InlineData(151, 77)]
    public void TheBarHoldsAsManyCharactersAsItsLineShows(int shown, int width)
    {
        var console = _startup._console;
        var bar = console._loadingBarTmp;
        // Half a character wider than the text it shows whole.
        var line = (bar.Measure(new string('o', shown)).X + bar.Measure(new string('o', shown + 1)).X) / 2;
        (bar.UiTransform.AnchorMin, bar.UiTransform.AnchorMax) = (Vector2.Zero, Vector2.Zero);
        bar.UiTransform.Size = new(line, bar.UiTransform.Size.Y);
        (console._consoleCharWidth, bar.Text) = (77, "stale");

        console.MeasureWidth();

        Assert.Equal(width, console._consoleCharWidth);
        Assert.Equal("", bar.Text);
    }

    // The main scene's details stand as it wrote them before the percentage; blank details leave the percentage alone.
    [Theory]
    [InlineData(" 12 / 99", 0.5f, " 12 / 99 50 %")]
    [InlineData("  ", 1f, "100 %")]
    [InlineData(null, 0.25f, "25 %")]
    public void TheBarsStatusIsTheDetailsAndThePercentage(string? details, float progress, string expected) =>
        Assert.Equal(expected, StartupConsole.StatusOf(details, progress));

    // A phase with no phrases of its own takes the start-up texts' general ones: each once, in any order, before any
    // of them comes again.
    [Fact]
    public void APhaseWithoutPhrasesOfItsOwnTellsEachGeneralPhraseOnceBeforeAnyAgain()
    {
        var console = _startup._console;
        string[] phrases = ["reading OMENS…", "tracing RUNES…", "counting STARS…"];
        console._loc = new StartupLoc { GenericLoadingBarStrs = phrases };
        console.MapPhaseImages();
        List<string> told = [];
        for (var turn = 0; turn < 2 * phrases.Length; turn++)
        {
            console.Begin(StartupSceneBootstrap.LoadingPhase.LoadingAppContent);
            console.RefreshLoadingText(0, null);
            told.Add(Assert.Single(phrases, phrase => console._loadingBarTmp.Text.Contains(phrase)));
        }

        Assert.Equal(phrases.Order(), told.Take(phrases.Length).Order());
        Assert.Equal(phrases.Order(), told.Skip(phrases.Length).Order());
    }

    // The four phases of the check and download tell one of their own two texts, each in turn at random, and never a
    // general one.
    [Theory]
    [InlineData(StartupSceneBootstrap.LoadingPhase.CheckingCatalogues, "checking for UPDATES", "seeking UPDATES")]
    [InlineData(
        StartupSceneBootstrap.LoadingPhase.DlCoreRoot,
        "downloading new CORE assets",
        "downloading new VEXAR root"
    )]
    [InlineData(
        StartupSceneBootstrap.LoadingPhase.DlCoreSecondary,
        "downloading new PENULTIMATE assets",
        "downloading new VEXAR secondary"
    )]
    [InlineData(
        StartupSceneBootstrap.LoadingPhase.DlCorePrefabs,
        "downloading new ULTIMATE assets",
        "downloading new VEXAR prefabs"
    )]
    public void APhaseWithPhrasesOfItsOwnTellsOnlyThose(
        StartupSceneBootstrap.LoadingPhase phase,
        string one,
        string other
    )
    {
        var console = _startup._console;
        console._loc = new StartupLoc { GenericLoadingBarStrs = ["reading OMENS"] };
        console._consoleCharWidth = 60;
        console.MapPhaseImages();
        HashSet<string> told = [];
        for (var turn = 0; turn < 40; turn++)
        {
            console.Begin(phase);
            console.RefreshLoadingText(0, null);
            told.Add(Assert.Single([one, other], phrase => console._loadingBarTmp.Text.Contains($" {phrase} ")));
        }

        Assert.Equal([one, other], told.Order());
    }

    // The network notice reaches the paths that expect a localisation entry as the text that was authored, in
    // whatever language, with no lookup.
    [Fact]
    public void TheNetworkNoticeIsItsAuthoredTextAsItStands()
    {
        var loc = new StartupLoc { NetworkError = "¡Algo salió mal! Revisa tu conexión." };

        Assert.Equal(
            ("¡Algo salió mal! Revisa tu conexión.", LocIdType.PreResolvedUseAsIs),
            (loc.NetworkErrorLoc.Code, loc.NetworkErrorLoc.Type)
        );
    }
}
