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

    // The overlay is the testers' alone, from the frame the role comes to the frame it goes, and it stands only while a
    // line has words: a busy-calls line with nothing busy leaves it down. Each line ends in its own break.
    [Fact]
    public void OnlyATesterSeesTheOverlayAndOnlyWhileALineHasWords()
    {
        var (tester, busy) = (false, false);
        var stage = new UiStage(
            _host,
            Stub.Of<IUserPresence>(("IsTester", () => tester), ("CurrentLocalCharacter", null!)),
            Stub.Of<IDeviceLocation>(("IsValid", false)),
            Stub.Of<IServerConnection>(("ServerTarget", ServerTarget.Production)),
            Stub.Of<IReraririConnection>(("Register", CancelToken.Empty)),
            Stub.Of<IFramerateConfigApplicator>(("TargetFramerate", 30)),
            Stub.Of<ICharacterQuestLogApi>(("IsBusy", () => busy)),
            Stub.Of<ICharacterRecordsApi>(("IsBusy", () => busy)),
            Stub.Of<IDeviceKinesis>(),
            Stub.Of<IDeviceProfiler>(),
            Stub.Of<IPinChassisRegistry>(),
            Stub.Of<IPinDataRegistry>(),
            Stub.Of<IMapWorld>()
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
}
