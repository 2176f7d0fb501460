namespace Vexar.Utilities.Tests;

public sealed class ScaleValuePresenterTests : IDisposable
{
    private readonly HeadlessHost _engine = new();

    public void Dispose() => _engine.Dispose();

    // Growing takes the root of the ramp, shrinking its square; between the two the scale is 1 whatever the top is.
    [Theory]
    [InlineData(0.5f, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.25f, 0.70710677f)]
    [InlineData(0.5f, 1f, 0.5f, 1f)]
    [InlineData(0.5f, 1f, 0.75f, 0.25f)]
    [InlineData(0.5f, 1f, 1f, 0f)]
    [InlineData(0.25f, 2f, 0.5f, 1f)]
    [InlineData(0.25f, 2f, 0.875f, 1f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, 1f, 1f, 1f)]
    public void TheObjectGrowsAtTheStartAndShrinksAtTheEnd(float leadIn, float top, float lifeTime, float scale)
    {
        var presenter = new SceneObject("pip").Add<ScaleValuePresenter>();
        presenter._leadInTime = leadIn;
        presenter._maxScale = top;

        presenter.Refresh(lifeTime);

        Assert.Equal(new Vector3(scale), presenter.Transform.LocalScale);
    }
}
