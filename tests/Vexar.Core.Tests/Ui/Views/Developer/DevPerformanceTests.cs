namespace Vexar.Core.Tests;

public sealed class DevPerformanceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(40, 0, 30, 0)]
    [InlineData(40, 15, 30, 0.5f)]
    [InlineData(10, 10, 30, 1)]
    [InlineData(10, 12, 30, 1)]
    [InlineData(40, 0, 0, 1)]
    public void ThePinCountTurnsGreenAsTheChassisFillTheSmallerLimit(int known, int chassis, int max, float green) =>
        Assert.Equal(
            Color.Mix(Palette.ScaryRed, Palette.HappyGreen, green),
            DevPerformanceViewController.GetColorForPinChassis(known, chassis, max)
        );

    // At a target of 30, two thirds in single precision is exactly 20.
    [Theory]
    [InlineData(30, "#4AE5A2")]
    [InlineData(20, "#fcc44b")]
    [InlineData(29, "#fcc44b")]
    [InlineData(19, "#f45942")]
    public void TheFrameRateIsGreenAtItsTargetAndYellowDownToTwoThirds(int fps, string color) =>
        Assert.Equal(color, DevPerformanceViewController.GetColorHexForFramerate(fps, 30));

    // A paused fight stops the game's clock, not the frames: the rate is counted in real time, so slow frames still
    // read slow and red rather than the target that a stopped clock's endless rate would be cut down to.
    [Fact]
    public void TheFrameRateIsCountedInRealTimeWhileTheGameClockStandsStill()
    {
        var (stage, overlay) = OpenForATesterWithNoPlace();
        stage.Presentation.Set(Configs.DebugUiShowFps, true);
        FrameTime.Scale = 0;
        _host.FrameLength = 1f / 15;
        _host.Step(40);
        Assert.Equal("<color=#f45942>15</color> <color=#78718E>fps</color>\n", overlay._fpsText.Text);
    }

    // The rate shown is the median of the last 32 frames, kept by the view as its open state: a short run of fast
    // frames among slow ones leaves it slow, and it turns once the fast ones are most of the window.
    [Fact]
    public void TheFrameRateIsTheMedianOfTheLast32Frames()
    {
        var (stage, overlay) = OpenForATesterWithNoPlace();
        stage.Presentation.Set(Configs.DebugUiShowFps, true);
        string Fps(int frames, float rate)
        {
            _host.FrameLength = 1 / rate;
            _host.Step(frames);
            return overlay._fpsText.Text;
        }

        Assert.Equal([("DampedFps", true)], OpenFields.Of(typeof(DevPerformanceViewController)));
        Fps(20, 15);
        Assert.Equal("<color=#f45942>15</color> <color=#78718E>fps</color>\n", Fps(12, 60));
        Assert.Equal("<color=#4AE5A2>30</color> <color=#78718E>fps</color>\n", Fps(8, 60));
    }

    // The clock line gives the local date and the time to hundredths; the motion line the device's angles, turn and
    // shake, greener as the shake nears its threshold; the pins line, only while there is a map, what the map knows
    // against the chassis it shows out of the most it may.
    [Fact]
    public void TheClockMotionAndPinLinesTellTheDeviceAndTheMap()
    {
        var now = new DateTime(2026, 5, 1, 9, 5, 7, 250);
        Option<MapMasterController> map = default;
        var (stage, overlay) = Open(
            Stub.Of<IUserPresence>(("IsTester", true), ("LocalCharacterO", default(Option<ICharacter>))),
            Stub.Of<IDeviceLocation>(("IsValid", false)),
            Stub.Of<IReraririConnection>(("Register", CancelToken.Empty)),
            Stub.Of<ICharacterQuestLogApi>(("IsBusy", false)),
            Stub.Of<ICharacterRecordsApi>(("IsBusy", false)),
            Stub.Of<IDeviceLocalTime>(("LocalNow", now)),
            Stub.Of<IDeviceKinesis>(
                ("Orientation", Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2)),
                ("SmoothAngularVelocity", new Vector3(0.5f, 0, 0)),
                ("ShakeAmount", 1f),
                ("ShakeThreshold", 4f)
            ),
            Stub.Of<IMapWorld>(("MapO", () => map)),
            Stub.Of<IPinDataRegistry>(("KnownPinsCount", 40)),
            Stub.Of<IPinChassisRegistry>(("Count", 15))
        );
        stage.Presentation.Set(Configs.MapMaxPins, 30);
        stage.Presentation.Set(Configs.DebugUiShowTime, true);
        stage.Presentation.Set(Configs.DebugUiShowGyro, true);
        stage.Presentation.Set(Configs.DebugUiShowPinRegistries, true);
        _host.Step();
        Assert.Equal($"<color=#FFFFFF>{now:d}\n09:05:07:25</color>\n", overlay._timeText.Text);
        var shake = ColorMore.ToHex(Color.Mix(Palette.White, Palette.HappyGreen, 0.25f));
        Assert.Equal(
            $"<color=#78718E>orientation:</color> {new Vector3(0, 270, 0)}\n"
                + $"<color=#78718E>angular vel:</color> {new Vector3(0.5f, 0, 0)}\n"
                + $"<color=#78718E>shake:</color> <color=#{shake}>1</color>/4",
            overlay._gyroText.Text
        );
        Assert.Equal(("", false), (overlay._pinText.Text, overlay._pinGo.IsActive));

        map = new SceneObject("map").Add<MapMasterController>().Some();
        _host.Step();
        var half = ColorMore.ToHex(Color.Mix(Palette.ScaryRed, Palette.HappyGreen, 0.5f));
        Assert.Equal(
            (
                "<color=#78718E>pin data:</color> 40\n<color=#78718E>pin chassis:</color> "
                    + $"<color=#{half}>15</color><color=#78718E>/</color>30",
                true
            ),
            (overlay._pinText.Text, overlay._pinGo.IsActive)
        );
        Assert.Empty(_host.Errors);
    }

    // The overlay is the testers' alone, from the frame the role comes to the frame it goes, and it stands only while a
    // line has words: a busy-calls line with nothing busy leaves it down, and a line switched off goes blank. Each line
    // ends in its own break.
    [Fact]
    public void OnlyATesterSeesTheOverlayAndOnlyWhileALineHasWords()
    {
        var (tester, busy) = (false, false);
        var (stage, overlay) = Open(
            Stub.Of<IUserPresence>(("IsTester", () => tester), ("LocalCharacterO", default(Option<ICharacter>))),
            Stub.Of<IDeviceLocation>(("IsValid", false)),
            Stub.Of<IReraririConnection>(("Register", CancelToken.Empty)),
            Stub.Of<ICharacterQuestLogApi>(("IsBusy", () => busy)),
            Stub.Of<ICharacterRecordsApi>(("IsBusy", () => busy))
        );
        bool Shown()
        {
            _host.Step();
            return overlay._layoutGo.IsActive;
        }

        stage.Presentation.Set(Configs.DebugUiShowFps, true);
        Assert.False(Shown());
        tester = true;
        Assert.True(Shown());
        Assert.EndsWith(">fps</color>\n", overlay._fpsText.Text, StringComparison.Ordinal);

        stage.Presentation.Set(Configs.DebugUiShowFps, false);
        stage.Presentation.Set(Configs.DebugUiShowApiPendingCalls, true);
        Assert.False(Shown());
        Assert.Equal(("", false), (overlay._fpsText.Text, overlay._fpsGo.IsActive));
        busy = true;
        Assert.True(Shown());
        Assert.Equal(
            "<color=#fcc44b>quest api busy</color>\n<color=#fcc44b>records api busy</color>\n",
            overlay._apiText.Text
        );
        tester = false;
        Assert.False(Shown());
        Assert.Empty(_host.Errors);
    }

    // The push channel's line is red until the first heartbeat, green just after one and turns through yellow to red
    // as the channel stays quiet; the location line tells where, who (the local character, or no_user without one),
    // which server and which build.
    [Fact]
    public void TheSocketsLineAgesFromEachHeartbeatAndTheLocationLineTellsWhereAndWho()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        Action<ServerHeartbeatEvent>? heartbeat = null;
        Option<ICharacter> player = default;
        var (stage, overlay) = Open(
            Stub.Of<IUserPresence>(("IsTester", true), ("LocalCharacterO", () => player)),
            Stub.Of<IDeviceLocation>(
                ("IsValid", true),
                ("Location", new Coordinate(51.5f, -0.125f)),
                ("Heading", 90.5f)
            ),
            Stub.Of<IReraririConnection>(
                (
                    "Register",
                    (object onEvent) =>
                    {
                        heartbeat = (Action<ServerHeartbeatEvent>)onEvent;
                        return CancelToken.Empty;
                    }
                )
            ),
            Stub.Of<IDeviceLocalTime>(("LocalNow", () => now)),
            Stub.Of<ICharacterQuestLogApi>(("IsBusy", false)),
            Stub.Of<ICharacterRecordsApi>(("IsBusy", false))
        );
        stage.Presentation.Set(Configs.DebugUiShowSockets, true);
        string Sockets()
        {
            _host.Step();
            return overlay._socketText.Text;
        }

        Assert.StartsWith(
            $"<color=#{ColorMore.ToHex(Palette.ScaryRed)}>rerariri ",
            Sockets(),
            StringComparison.Ordinal
        );
        heartbeat!(default);
        Assert.Equal($"<color=#{ColorMore.ToHex(Palette.HappyGreen)}>rerariri {0.0:0.0}</color>", Sockets());
        now = now.AddSeconds(15);
        var fading = Color.Mix(Palette.WarningYellow, Palette.ScaryRed, 0.5f);
        Assert.Equal($"<color=#{ColorMore.ToHex(fading)}>rerariri {15.0:0.0}</color>", Sockets());

        stage.Presentation.Set(Configs.ShowLocationInUi, true);
        stage.Presentation.Set(Configs.DebugUiShowLocation, true);
        _host.Step();
        Assert.Equal(
            $"<color=#78718E>lat: </color>{51.5f:0.00000}<color=#78718E>, lon: </color>{-0.125f:0.00000}\n"
                + $"<color=#78718E>heading: </color>{90.5f:0.00}\nno_user\n<color=#78718E>server</color> Production\n"
                + $"<color=#78718E>vexar</color> {Resolve.Find<IAppInfo>()!.Info.GetFullVersionString()}",
            overlay._locationText.Text
        );
        Assert.True(overlay._layoutGo.IsActive);

        player = Stub.Of<ICharacter>(("Stats", Stub.Of<ICharacterStats>(("Name", "Ilse")))).Some();
        _host.Step();
        Assert.Contains("\nIlse\n<color=#78718E>server</color>", overlay._locationText.Text, StringComparison.Ordinal);
    }

    // Memory is counted in whole mebibytes, truncated, and a counter the device cannot give reads 0; a render counter it
    // cannot give reads "none".
    [Fact]
    public void TheProfilerLinesCountWhatTheDeviceGivesAndMarkWhatItCannot()
    {
        const long mebibyte = 1 << 20;
        var (stage, overlay) = Open(
            Stub.Of<IUserPresence>(("IsTester", true), ("LocalCharacterO", default(Option<ICharacter>))),
            Stub.Of<IDeviceLocation>(("IsValid", false)),
            Stub.Of<IReraririConnection>(("Register", CancelToken.Empty)),
            Stub.Of<ICharacterQuestLogApi>(("IsBusy", false)),
            Stub.Of<ICharacterRecordsApi>(("IsBusy", false)),
            Stub.Of<IDeviceProfiler>(
                ("SysUsedMem", (3 * mebibyte - 1).Some()),
                ("GcMem", default(Option<long>)),
                ("ReservedMem", (5 * mebibyte).Some()),
                ("DrawCallCount", 12L.Some()),
                ("SetPassCount", default(Option<long>)),
                ("TriCount", 3400L.Some()),
                ("VertCount", default(Option<long>))
            )
        );
        stage.Presentation.Set(Configs.DebugUiShowMemoryProfiling, true);
        stage.Presentation.Set(Configs.DebugUiShowRenderProfiling, true);
        _host.Step();
        Assert.Empty(_host.Errors);
        Assert.Equal(
            (
                "2<color=#78718E> mb sys</color>\n0<color=#78718E> mb gcm</color>\n5<color=#78718E> mb rsv</color>\n",
                "12 <color=#78718E>draw calls</color>\nnone <color=#78718E>set passes</color>\n"
                    + "3400 <color=#78718E>tris</color>\nnone <color=#78718E>verts</color>\n"
            ),
            (overlay._memoryProfilerText.Text, overlay._renderProfilerText.Text)
        );
        Assert.True(overlay._layoutGo.IsActive);
    }

    // The mutators' line follows its key alone: each active mutator's name on a line of its own, and nothing at all
    // once none is active.
    [Fact]
    public void TheMutatorLineNamesEachActiveMutatorAndGoesWhenNoneIs()
    {
        var (stage, overlay) = OpenForATesterWithNoPlace();
        (string, bool) Line()
        {
            stage.Presentation.Config.Refresh();
            _host.Step();
            return (overlay._mutatorText.Text, overlay._mutatorGo.IsActive);
        }

        stage.Presentation.Config.ActiveUserConfig.Set(Configs.ActiveMutatorNames, ["fast_walk", "rich"]);
        Assert.Equal(("fast_walk\nrich", true), Line());
        stage.Presentation.Config.ActiveUserConfig.Set(Configs.ActiveMutatorNames, []);
        Assert.Equal(("", false), Line());
        Assert.Empty(_host.Errors);
    }

    // The overlay over a stage whose lines are all switched off; the services given stand in for the stage's own.
    private (UiStage Stage, DevPerformanceViewController Overlay) Open(params object[] services)
    {
        // The stage's own stand-ins, each only where the test gives none of its kind.
        object[] others =
        [
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Production)),
            Stub.Of<IFramerateConfigApplicator>(("TargetFramerate", 30)),
            Stub.Of<IDeviceKinesis>(),
            Stub.Of<IDeviceProfiler>(),
            Stub.Of<IPinChassisRegistry>(),
            Stub.Of<IPinDataRegistry>(),
            Stub.Of<IMapWorld>(),
        ];
        var given = services.SelectMany(service => service.GetType().GetInterfaces()).ToHashSet();
        var stage = new UiStage(
            _host,
            [.. services, .. others.Where(other => !other.GetType().GetInterfaces().Any(given.Contains))]
        );
        stage.Ui.Do(
            stage.Views.DevPerformance,
            new DevPerformanceViewController.Model(DebugScreenMode.None),
            UiSortLayer.Debug
        );
        _host.Step();
        var overlay = Scenes.FindAll<DevPerformanceViewController>().Single(view => view.Id.HasVal);
        MutatorConfigKey<bool>[] switches =
        [
            Configs.DebugUiShowLocation,
            Configs.DebugUiShowSockets,
            Configs.DebugUiShowApiPendingCalls,
            Configs.DebugUiShowFps,
            Configs.DebugUiShowMemoryProfiling,
            Configs.DebugUiShowRenderProfiling,
            Configs.DebugUiShowTime,
            Configs.DebugUiShowGyro,
            Configs.DebugUiShowPinRegistries,
        ];
        foreach (var line in switches)
            stage.Presentation.Set(line, false);
        return (stage, overlay);
    }

    // The overlay opened for a tester with no character, no place and no calls under way.
    private (UiStage Stage, DevPerformanceViewController Overlay) OpenForATesterWithNoPlace() =>
        Open(
            Stub.Of<IUserPresence>(("IsTester", true), ("LocalCharacterO", default(Option<ICharacter>))),
            Stub.Of<IDeviceLocation>(("IsValid", false)),
            Stub.Of<IReraririConnection>(("Register", CancelToken.Empty)),
            Stub.Of<ICharacterQuestLogApi>(("IsBusy", false)),
            Stub.Of<ICharacterRecordsApi>(("IsBusy", false))
        );
}
