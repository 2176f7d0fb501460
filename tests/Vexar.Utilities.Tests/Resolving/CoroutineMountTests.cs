/*
 * Drives CoroutineMount frame by frame on a headless engine: a test starts work on _mount, moves
 * the engine with Step or StepUntil, and then checks callbacks, progress text or logged lines.
 * xUnit builds a new instance per test, so engine and mount start fresh, and Dispose ends the
 * engine. Field initialisers run in textual order, so _engine must stay above _mount for the scene
 * object to be created with the engine in place.
 */
namespace Vexar.Utilities.Tests;

public sealed class CoroutineMountTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly CoroutineMount _mount = new SceneObject().Add<CoroutineMount>();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// One second at double speed ends on frame 30, so a frame counts as 1/60 s before scaling. A
    /// zero wait with the clock stopped, or a negative one, still needs one frame.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 30)]
    [InlineData(0, 0, 1)]
    [InlineData(-1, 1, 1)]
    public void AWaitTakesGameTimeAndAtLeastAFrame(float seconds, float timeScale, int frames)
    {
        FrameTime.Scale = timeScale;
        var isDone = false;
        _mount.Wait(seconds, () => isDone = true);
        _engine.Step(frames - 1);
        Assert.False(isDone);
        _engine.Step();
        Assert.True(isDone);
    }

    [Fact]
    public void FrameCountsStartInsideTheCallAndCanBeCancelled()
    {
        var calls = "";
        _mount.DoInXFrames(0, () => calls += "a");
        _mount.DoInXFrames(2, () => calls += "b");
        _mount.DoInXFrames(2, () => calls += "c").Cancel();
        _engine.Step();
        Assert.Equal("a", calls);
        _engine.Step();
        Assert.Equal("ab", calls);
    }

    [Fact]
    public void AFaultedItemIsLoggedAndStillCounts()
    {
        List<string> progress = [];
        IEnumerable<int>? results = null;
        _mount.GetParallel(
            "divide",
            [2, 0, 5],
            divisor => 10 / divisor,
            (_, done) => progress.Add($"{done}"),
            all => results = all
        );
        _engine.StepUntil(() => results is not null);

        Assert.Equal(["1/3", "2/3", "3/3"], progress);
        // 10/2 gives 5 and 10/5 gives 2; the division by zero throws and leaves the default 0 in
        // its place. Sorting keeps the check independent of result order.
        Assert.Equal([0, 2, 5], results!.Order());
        Assert.EndsWith("is faulted", Assert.Single(_engine.Errors).Message);
    }

    // Only the plain form's empty-subject line quotes its caller; its progress lines read as the other forms' do.
    [Fact]
    public void ParallelWorkTellsItsProgressUnderItsCallersName()
    {
        _mount._showLog = true;
        var isDone = false;
        _mount.InvokeParallel<int>("nothing", [], Work, () => { });
        _mount.InvokeParallel("some", [1, 2], Work, () => isDone = true);
        _engine.StepUntil(() => isDone);

        var lines = _engine
            .Logged.Select(entry => entry.Message)
            .Where(line => line.Contains("::InvokeParallel"))
            .ToArray();
        Assert.Equal(
            [
                "CoroutineMount::InvokeParallel<Int32> 'nothing' task 'Work' subject count == 0, finished",
                "CoroutineMount::InvokeParallel<Int32> some task 'Work' 0/2",
                "CoroutineMount::InvokeParallel<Int32> some task 'Work' 1/2",
                "CoroutineMount::InvokeParallel<Int32> some task 'Work' all finished",
            ],
            lines
        );
    }

    /// <summary>
    /// The expected log lines quote this method's name, so a rename must change them too.
    /// </summary>
    private static void Work(int item) { }

    [Fact]
    public void NothingToDoFinishesInsideTheCall()
    {
        var isDone = false;
        _mount.InvokeParallel<int>("nothing", [], _ => { }, () => isDone = true);
        // No frame is stepped before this check, so the callback has to run synchronously.
        Assert.True(isDone);
    }
}
