namespace Vexar.Core.Tests;

public sealed class FloatingTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public FloatingTextTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A text flies to its end in its time, turning from its first colour to its last, and says so once, stays there until its owner ends it, and then shrinks to
    // nothing before the owner hears that it has ended. The display that an owner holds itself does the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFloatingTextFliesItsTimeAndShrinksAwayBeforeItEnds(bool heldByItsOwner)
    {
        var (finished, ended) = (0, 0);
        var arrived = Fly(heldByItsOwner, () => finished++);
        _host.Step();
        var text = arrived();
        var label = text switch
        {
            FloatingTextWidget widget => widget._text,
            _ => ((FloatingTextDisplay)text)._text,
        };
        Assert.Equal("12", label.Text);
        _host.StepFor(0.25f);
        // Halfway along its ease the colour is neither white nor yet red.
        Assert.InRange(label.Color.G, Palette.ScaryRed.G + 0.1f, 0.9f);
        _host.StepFor(0.15f);
        Assert.Equal(0, finished);
        _host.StepFor(0.2f);
        Assert.Equal(1, finished);
        _host.StepFor(1);
        Assert.Equal((1, new Vector3(0, 2, 0)), (finished, text.Transform.LocalPosition));
        Assert.Equal(1.5f, text.Transform.LocalScale.X, 3);
        Assert.Equal(Palette.ScaryRed, label.Color);

        ((ICanEndWithOnFinished)text).End(() => ended++);
        _host.StepFor(0.25f);
        Assert.Equal(0, ended);
        _host.StepFor(0.15f);
        Assert.Equal(1, ended);
        Assert.Equal(0, text.Transform.LocalScale.X, 3);
    }

    // Halfway through its time a text has covered the share of its way that its curve's power gives: a power below one
    // runs ahead, one above it lags; the position and the scale each follow their own.
    [Theory]
    [InlineData(false, 2f, 0.5f, 0.5f, 1.207f)]
    [InlineData(true, 0.5f, 2f, 1.414f, 0.75f)]
    public void EachCurvesPowerShapesItsPartOfTheFlight(
        bool heldByItsOwner,
        float positionPow,
        float scalePow,
        float heightHalfway,
        float scaleHalfway
    )
    {
        var arrived = Fly(heldByItsOwner, () => { }, positionPow, scalePow);
        _host.Step();
        var text = arrived();
        _host.StepFor(0.25f);
        Assert.Equal(heightHalfway, text.Transform.LocalPosition.Y, 0.1f);
        Assert.Equal(scaleHalfway, text.Transform.LocalScale.X, 0.1f);
    }

    // From white to red, up two, from half to one and a half, all in half a second along straight curves.
    private Func<Behaviour> Fly(bool heldByItsOwner, Action onFinished, float positionPow = 1, float scalePow = 1)
    {
        var assets = _stage.Presentation.Assets;
        var widgets = assets.Resources.Widgets;
        var (from, to) = (Vector3.Zero, new Vector3(0, 2, 0));
        if (heldByItsOwner)
        {
            var display = assets.Pools.GetForUi(
                new AssetId<FloatingTextDisplay>("floating_text_display", widgets.FloatingText.Id.FolderName.Some()),
                assets.World,
                new FloatingTextDisplay.Model(
                    "12",
                    Color.White,
                    Palette.ScaryRed,
                    from,
                    to,
                    positionPow,
                    0.5f,
                    1.5f,
                    scalePow,
                    0.5f,
                    onFinished.Some()
                ),
                null
            );
            return () => display.Fab.Val;
        }
        var widget = assets.Pools.GetForUi(
            widgets.FloatingText.Id,
            assets.World,
            new FloatingTextWidget.Model(
                "12",
                Color.White,
                Palette.ScaryRed,
                from,
                to,
                positionPow,
                0.5f,
                1.5f,
                scalePow,
                0.5f,
                onFinished.Some()
            ),
            null
        );
        return () => widget.Fab.Val;
    }
}
