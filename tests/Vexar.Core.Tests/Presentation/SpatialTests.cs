namespace Vexar.Core.Tests;

public sealed class SpatialTests : PresentationTest
{
    [Fact]
    public void ALocalOffsetIsScaledByATransformButNotByAWrapper()
    {
        var body = new SceneObject().Transform;
        (body.LocalScale, body.Euler) = (new(2), new(0, 90, 0));
        Vector3 ahead = new(0, 0, 2),
            none = default;
        var direct = new TransformTref(body, ahead, none, Quaternion.Identity, none);
        var wrapped = new WrapTref(body.GetTref(), ahead, Vector3.Up, Quaternion.Identity, none);
        AssertNear(new(4, 0, 0), direct.Position);
        AssertNear(new(2, 1, 0), wrapped.Position);

        body.SceneObject.DestroyNow();
        Assert.False(wrapped.IsValid);
        Assert.Equal((none, Vector3.One, ahead), (wrapped.Position, direct.Scale, direct.TransformPoint(ahead)));
    }

    [Fact]
    public void AnInterruptedBlendContinuesFromWhereItIs()
    {
        var blend = new BlendTref(StaticTref.Default, new StaticTref(new Vector3(8, 0, 0)), OneSecond, AnimProtocol.Do);
        blend.Tick(0.5f);
        blend.Set(new StaticTref(new Vector3(4, 8, 0)), OneSecond);
        blend.Tick(0.25f);
        AssertNear(new(4, 2, 0), blend.Position);
    }

    [Fact]
    public void ACurveRunsBetweenItsInnerPoints()
    {
        var spline = new SceneObject().Add<Spline3>();
        spline.ControlPoints = [new(0, 0, 0), new(1, 1, 0), new(2, 1, 0), new(3, 0, 0)];
        AssertNear(new(1.5f, 1.125f, 0), spline.EvalCatmullRomLs(0.5f));
        AssertNear(new(2, 1, 0), spline.EvalCatmullRomLs(1));
        AssertNear(new(0.5f, 0.5f, 0), spline.EvalLinearLs(0.125f));
    }

    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.25f, 72)]
    [InlineData(2.5f, 1800)]
    public void GrassFillsACappedGrid(float side, int vertices)
    {
        var mesh = GrassMeshGenerator.DoGrass(Vector3.Zero, new(side), new());
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(vertices, mesh.GetTriangles().ToArray().Distinct().Count());
    }
}
