namespace Vexar.Core.Tests;

public sealed class TargetMatcherTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static StaticTref Scaled(Vector3 scale) => new(Vector3.Zero, Quaternion.Identity, scale);

    [Fact]
    public void ALineLaysItsPointsOverTheTargetsLengthAndStopsAStepShort()
    {
        var line = new SceneObject().Add<LineRenderer>();
        var matcher = line.SceneObject.Add<LineShapeTargetMatcher>(m => m._line = line);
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
        matcher.RefreshForTarget(Scaled(new(1, 3, 2)), ScalingMode.Multiply, 2);
        Assert.Equal(1.2f, trail.WidthMultiplier, 4);
    }

    [Fact]
    public void AScaleMatcherKeepsItsAuthoredProportions()
    {
        var matcher = new SceneObject().Add<TransformScaleMatcher>(m => m._refScale = new(2, 1, 1));
        matcher.RefreshForTarget(Scaled(new(1, 4, 2)), ScalingMode.Ignore, 1);
        Assert.Equal(new Vector3(4, 2, 2), matcher.Transform.LocalScale);
        Assert.Equal((new Vector3(1, 4, 2), new Vector3(4)), (matcher._lastTrefScale, matcher._lastSize));
    }
}
