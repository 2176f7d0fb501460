namespace Vexar.Utilities.Tests;

public sealed class CoroutineMoreTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly CoroutineMount _runner = new SceneObject("runner").Add<CoroutineMount>();
    private string _calls = "";

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ADelayIsGameTimeAndNoneCallsBackAtOnce()
    {
        _runner.DoAfterDelay(0, () => _calls += "now ");
        _runner.DoAfterDelay(-1, () => _calls += "late ");
        _runner.DoIn1Frame(() => _calls += "next ");
        Assert.Equal("now late ", _calls);

        FrameTime.Scale = 0;
        _runner.DoAfterDelay(0.01f, () => _calls += "paused");
        _engine.Step(10);
        Assert.Equal("now late next ", _calls);

        FrameTime.Scale = 1;
        _engine.Step(10);
        Assert.Equal("now late next paused", _calls);
    }

    [Fact]
    public void ADeactivatedRunnerNeverCallsBack()
    {
        _runner.DoInXFrames(2, () => _calls += "due");
        _runner.SceneObject.SetActive(false);
        _engine.Step(5);
        Assert.Empty(_calls);
    }
}
