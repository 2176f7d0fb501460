/*
 * Drives the components that fit a line, trail, transform or particle emitter to a target's size.
 * Each test adds a matcher to a scene object, points it at its renderer, calls RefreshForTarget
 * with a target, a ScalingMode and a factor, then reads the renderer back. Fixed targets come from
 * Scaled; Fading is used where a target has to vanish between refreshes. The last test also steps
 * the host, because line matchers go on following their target after the refresh.
 */
namespace Vexar.Core.Tests;

public sealed class TargetMatcherTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host and the errors it
    /// collects start afresh.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static StaticTref Scaled(Vector3 scale) => new(Vector3.Zero, Quaternion.Identity, scale);

    [Fact]
    public void ALineLaysItsPointsOverTheTargetsLengthAndStopsAStepShort()
    {
        var line = new SceneObject().Add<LineRenderer>();
        var matcher = line.SceneObject.Add<LineShapeTargetMatcher>(m => m._line = line);
        // The target is 2 long in Z and the line has ten steps by default, so points lie 2 / 10 =
        // 0.2 apart. The last sits at 9 × 0.2 = 1.8, not at 2.
        matcher.RefreshForTarget(Scaled(new(1, 1, 2)), ScalingMode.Ignore, 1);
        Assert.Equal(
            [0, 0.2f, 0.4f, 0.6f, 0.8f, 1, 1.2f, 1.4f, 1.6f, 1.8f],
            line.Points.ToArray().Select(point => MathF.Round(point.Z, 4))
        );
        Assert.Equal(2, matcher._lastLineSize);
    }

    [Fact]
    public void ALineLeftAloneByAModeItCannotReadSaysSo()
    {
        var line = new SceneObject().Add<LineRenderer>();
        var matcher = line.SceneObject.Add<LineShapeTargetMatcher>(m => m._line = line);
        var before = line.Points.ToArray();
        // The cast makes a mode outside the named ones. The matcher must log one error and leave
        // the points as they were, not throw.
        matcher.RefreshForTarget(Scaled(Vector3.One), (ScalingMode)9, 1);
        Assert.Equal(before, line.Points.ToArray());
        Assert.Contains(
            "LineShapeTargetMatcher::RefreshForTarget could not handle ScalingMode '9'",
            _host.Errors.Single().Message
        );
    }

    [Fact]
    public void ATrailWidensWithTheTargetsLargestSide()
    {
        var trail = new SceneObject().Add<TrailRenderer>(t => t.WidthMultiplier = 0.4f);
        var matcher = trail.SceneObject.Add<TrailTargetMatcher>(m => m._trail = trail);
        // The largest side of (1, 3, 2) is 3, so the authored width of 0.4 becomes 0.4 × 3 = 1.2.
        // The factor of 2 passed with Multiply does not show in the result.
        matcher.RefreshForTarget(Scaled(new(1, 3, 2)), ScalingMode.Multiply, 2);
        Assert.Equal(1.2f, trail.WidthMultiplier, 4);
    }

    [Fact]
    public void AScaleMatcherKeepsItsAuthoredProportions()
    {
        var matcher = new SceneObject().Add<TransformScaleMatcher>(m => m._refScale = new(2, 1, 1));
        // The largest target side, 4, becomes the largest side of the result, and the others keep
        // their ratio to it: (2, 1, 1) becomes (4, 2, 2). The matcher remembers both the raw
        // target scale and the uniform size of 4 taken from it.
        matcher.RefreshForTarget(Scaled(new(1, 4, 2)), ScalingMode.Ignore, 1);
        Assert.Equal(new Vector3(4, 2, 2), matcher.Transform.LocalScale);
        Assert.Equal((new Vector3(1, 4, 2), new Vector3(4)), (matcher._lastTrefScale, matcher._lastSize));
    }

    [Fact]
    public void AParticleSpreadCoversHalfTheTargetAndGivesOffByItsSizeEvenForATargetThatIsGone()
    {
        var particles = new SceneObject().Add<ParticleEmitter>(emitter => emitter.Rate = 10);
        var matcher = particles.SceneObject.Add<ParticleShapeTargetMatcher>(m => m._particles = particles);
        // Override puts 4 in place of the target's own size of 1, and half of that is the spread
        // of 2. The rate is the authored 10 times the length of the spread vector, about 34.6.
        matcher.RefreshForTarget(Scaled(Vector3.One), ScalingMode.Override, 4);
        Assert.Equal(new Vector3(2), particles.ShapeScale);
        Assert.Equal(10 * new Vector3(2).Length(), particles.Rate, 3);

        // A target that stands for nothing reports its fallback size, and the spread is fitted to it all the same.
        matcher.RefreshForTarget(new Fading(new(6)) { IsValid = false }, ScalingMode.Ignore, 1);
        // The size of 6 is hidden while the target is invalid, so the spread is half of the
        // fallback 1. The rate is worked out again from the authored 10, not from the 34.6 left by
        // the first refresh.
        Assert.Equal(new Vector3(0.5f), particles.ShapeScale);
        Assert.Equal(10 * new Vector3(0.5f).Length(), particles.Rate, 3);
    }

    // Both lines follow their target every frame; the shared line waits while its target is gone, where the plain line
    // follows the gone target's fallback size.
    [Fact]
    public void ASharedLineStretchesOneBeyondTheTargetAndWaitsWhileItIsGone()
    {
        var target = new Fading(new(1, 1, 2));
        var shared = new SceneObject().Add<SharedLineRefBehaviour>(l =>
            l.Author([.. Enumerable.Repeat(Vector3.One, 4)])
        );
        var sharedMatcher = shared.SceneObject.Add<SharedLineShapeTargetMatcher>(m => m._lineRef = shared);
        var line = new SceneObject().Add<LineRenderer>();
        var lineMatcher = line.SceneObject.Add<LineShapeTargetMatcher>(m => (m._line, m.LineSteps) = (line, 2));

        sharedMatcher.RefreshForTarget(target, ScalingMode.Override, 3);
        lineMatcher.RefreshForTarget(target, ScalingMode.Ignore, 1);
        Assert.Equal([0, 1, 2, 3], shared.Pos.Select(point => point.Z));
        // Only Z is rewritten; the authored X and Y of 1 stay.
        Assert.Equal(new Vector3(1, 1, 0), shared.Pos[0]);
        Assert.Equal(1, line.Points[1].Z, 4);

        (target.IsValid, target.Size) = (false, new(1, 1, 8));
        sharedMatcher.RefreshForTarget(target, ScalingMode.Ignore, 1);
        // The step lets the per-frame follow run. With two steps over the fallback length of 1 the
        // plain line's second point moves from 1 to 0.5; had it read the new size of 8, it would
        // be at 4.
        _host.Step();
        Assert.Equal([0, 1, 2, 3], shared.Pos.Select(point => point.Z));
        Assert.Equal(0.5f, line.Points[1].Z, 4);
    }

    /// <summary>A target whose standing can be taken away; gone, it reports a size of one.</summary>
    private sealed class Fading(Vector3 size) : ITref
    {
        public bool IsValid { get; set; } = true;
        public Vector3 Size { get; set; } = size;
        public Vector3 Position => Vector3.Zero;
        public Quaternion Rotation => Quaternion.Identity;
        public Vector3 Right => Vector3.Right;
        public Vector3 Up => Vector3.Up;
        public Vector3 Forward => Vector3.Forward;
        public Vector3 Scale => IsValid ? Size : Vector3.One;

        /// <summary>
        /// The transforms hand their argument back without applying Scale, so the target's size can
        /// be learnt only from Scale.
        /// </summary>
        public Vector3 TransformVector(Vector3 v) => v;

        public Vector3 TransformDirection(Vector3 direction) => direction;

        public Vector3 TransformPoint(Vector3 point) => point;

        public Vector3 InverseTransformVector(Vector3 v) => v;

        public Vector3 InverseTransformDirection(Vector3 direction) => direction;

        public Vector3 InverseTransformPoint(Vector3 point) => point;

        /// <summary>
        /// A snapshot takes Scale as it reads at the call, so later changes to IsValid or Size do
        /// not reach it.
        /// </summary>
        public ITref GetStaticSnapshot() => new StaticTref(Position, Rotation, Scale);

        public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);
    }
}
