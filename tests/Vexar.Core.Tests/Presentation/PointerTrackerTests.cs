namespace Vexar.Core.Tests;

public sealed class PointerTrackerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PointerTrackerTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    // The end of a frame moves the last position on even when nobody asked, so a delta is one frame's movement.
    [Fact]
    public void TheCanvasTrackerMeasuresEachFrameFromTheEndOfTheLast()
    {
        var tracker = (CanvasPointerTracker)Resolve.Find<IPointerTracker>()!;
        var scale = Resolve.Find<IUiSpace>()!.GetScreenPosToCanvasSpace(Vector2.One).WithZ(0);
        var probe = new SceneObject("probe").Add<Probe>();
        InputFeed.MovePointer(new(10, 10));
        _host.Step();
        InputFeed.MovePointer(new(30, 10));
        _host.Step();
        probe.Tracker = tracker;
        InputFeed.MovePointer(new(40, 20));
        _host.Step();
        Assert.Equal(new Vector3(10, 10, 0) * scale, Assert.Single(probe.Deltas));
        Assert.Equal(new Vector3(40, 20, 0) * scale, tracker.PreviousPosition);
    }

    private sealed class Probe : Behaviour
    {
        public IPointerTracker? Tracker;
        public List<Vector3> Deltas { get; } = [];

        // Asked twice in one frame, the tracker answers the same.
        protected override void OnStep()
        {
            if (Tracker is null)
                return;
            var delta = Tracker.Delta;
            Assert.Equal(delta, Tracker.Delta);
            Deltas.Add(delta);
        }
    }
}
