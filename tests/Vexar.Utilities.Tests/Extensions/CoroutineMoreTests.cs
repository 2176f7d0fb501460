namespace Vexar.Utilities.Tests;

public sealed class CoroutineMoreTests : IDisposable
{
    private readonly HeadlessHost _engine = new();

    // A behaviour of no kind of its own, so that the helpers, not a frame-task host's members of the same names, run.
    private readonly Runner _runner = new SceneObject("runner").Add<Runner>();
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

    // A scene that loads while a delay runs starts a clock of its own, which must neither stretch the wait by the age of
    // the scene before it nor cut it short.
    [Fact]
    public void ADelayKeepsItsLengthWhenAnotherSceneBecomesCurrent()
    {
        _engine.StepFor(5);
        _runner.DoAfterDelay(1, () => _calls += "due");
        Scenes.Active = Scenes.LoadNow("later", () => { });

        _engine.StepFor(0.9f);
        Assert.Empty(_calls);
        _engine.StepFor(0.2f);
        Assert.Equal("due", _calls);
    }

    // Nought frames or fewer call back inside the call; otherwise on the frame that many frames on, not one sooner or later.
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void AFrameCountCallsBackOnThatFrame(int frameDelay, int expectedFrame)
    {
        var calledAt = -1;
        var frames = 0;
        _runner.DoInXFrames(frameDelay, () => calledAt = frames);
        for (frames = 1; frames <= 5; frames++)
            _engine.Step();
        Assert.Equal(expectedFrame, calledAt);
    }

    [Fact]
    public void ADeactivatedRunnerNeverCallsBack()
    {
        _runner.DoInXFrames(2, () => _calls += "due");
        _runner.SceneObject.SetActive(false);
        _engine.Step(5);
        Assert.Empty(_calls);
    }

    // The behaviour that runs a held routine is asked to stop it; an empty option asks nothing, so needs no behaviour.
    [Fact]
    public void AHeldRoutineIsStoppedByItsRunnerAndTheOptionComesBackEmpty()
    {
        var other = new SceneObject("other").Add<Runner>();
        var routine = _runner.StartRoutine(Endless());

        Assert.True(routine.Some().ConsumeAndStop(other).IsNone);
        Assert.False(routine.IsDone);
        Assert.True(routine.Some().ConsumeAndStop(_runner).IsNone);
        Assert.True(routine.IsDone);
        _engine.Step(2);
        Assert.Equal("", _calls);

        Assert.True(Option<Routine>.None.ConsumeAndStop(null!).IsNone);
        Assert.Throws<NullReferenceException>(() => _runner.StartRoutine(Endless()).Some().ConsumeAndStop(null!));
    }

    private System.Collections.IEnumerator Endless()
    {
        yield return null;
        while (true)
        {
            _calls += "step ";
            yield return null;
        }
    }

    private sealed class Runner : Behaviour;
}
