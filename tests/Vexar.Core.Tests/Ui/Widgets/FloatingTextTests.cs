namespace Vexar.Core.Tests;

public sealed class FloatingTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public FloatingTextTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A text flies to its end in its time and says so once, stays there until its owner ends it, and then shrinks to
    // nothing before the owner hears that it has ended.
    [Fact]
    public void AFloatingTextFliesItsTimeAndShrinksAwayBeforeItEnds()
    {
        var assets = _stage.Presentation.Assets;
        var (finished, ended) = (0, 0);
        var text = assets
            .Pools.GetForUi(
                assets.Resources.Widgets.FloatingText.Id,
                assets.World,
                new FloatingTextWidget.Model(
                    "12",
                    Color.White,
                    Palette.ScaryRed,
                    Vector3.Zero,
                    new(0, 2, 0),
                    1,
                    0.5f,
                    1.5f,
                    1,
                    0.5f,
                    () => finished++
                )
            )
            .Fab.Val;
        _host.StepFor(0.4f);
        Assert.Equal(0, finished);
        _host.StepFor(0.2f);
        Assert.Equal(1, finished);
        _host.StepFor(1);
        Assert.Equal((1, new Vector3(0, 2, 0)), (finished, text.Transform.LocalPosition));
        Assert.Equal(1.5f, text.Transform.LocalScale.X, 3);

        text.End(() => ended++);
        _host.StepFor(0.25f);
        Assert.Equal(0, ended);
        _host.StepFor(0.15f);
        Assert.Equal(1, ended);
        Assert.Equal(0, text.Transform.LocalScale.X, 3);
    }
}
