using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class FloatingTextUiTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IFloatingTextUi _texts;

    public FloatingTextUiTests()
    {
        _stage = new(_host, new FloatingTextUiFactory());
        _texts = Resolve.Find<IFloatingTextUi>()!;
    }

    public void Dispose() => _host.Dispose();

    private static FloatingTextWidget.Model ModelOf(FloatingTextWidget widget) =>
        (FloatingTextWidget.Model)
            typeof(MControllerBehaviour<FloatingTextWidget.Model>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(widget)!;

    // A number flies in plain digits, scattered a little around the point and the point ahead of it, and its widget
    // goes back to the pool when it lands, to carry the next number.
    [Fact]
    public void ANumberFliesInPlainDigitsFromAroundItsPointAndItsWidgetIsReusedOnceItLands()
    {
        var point = new StaticTref(new Vector3(3, 4, 5));
        var shown = _texts.Do(-12345, point);
        _host.Step(2);

        var widget = shown.Fab.Val;
        var m = ModelOf(widget);
        Assert.Equal(
            ("-12345", 2f, 0.5f, 1f, 0.2f, 2.3f, Color.White, Color.White),
            (m.Text, m.PositionPow, m.ScaleFrom, m.ScaleTo, m.ScalePow, m.LerpTime, m.ColorFrom, m.ColorTo)
        );
        AssertNear(point.Position, m.PositionFrom, 0.2f);
        AssertNear(point.Position + point.Forward, m.PositionTo, 0.2f);

        _host.StepFor(3);
        Assert.Equal(AssetPoolResultState.Invalid, shown.State);
        var next = _texts.Do(7, point);
        _host.Step(2);
        Assert.Same(widget, next.Fab.Val);
        Assert.Empty(_host.Errors);
    }

    // With no spread a text lands exactly where it is sent; its size grows from half the one asked for.
    [Fact]
    public void ATextWithoutSpreadFliesExactlyBetweenItsPointsAndGrowsFromHalfItsSize()
    {
        var (from, to) = (new Vector3(1, 2, 3), new Vector3(-4, 5, 6));
        var shown = _texts.Do("Dodged", 1.5f, 0, from, to, 3);
        _host.Step(2);

        var m = ModelOf(shown.Fab.Val);
        Assert.Equal(
            ("Dodged", from, to, 3f, 1.5f, 3f, 0.2f, 1.5f),
            (m.Text, m.PositionFrom, m.PositionTo, m.PositionPow, m.ScaleFrom, m.ScaleTo, m.ScalePow, m.LerpTime)
        );
    }

    // Each short form flies in its own template along its own curve: a number in the number's template, a text at a
    // point and a text between two points in the text's, each growing from half its size.
    [Fact]
    public void EachShortFormFliesInItsOwnTemplateAlongItsOwnCurve()
    {
        var point = new StaticTref(new Vector3(1, 0, 1));
        var forms = new (
            Func<AssetPoolResult<FloatingTextWidget>> Show,
            string Template,
            float Pow,
            float From,
            float To
        )[]
        {
            (() => _texts.Do(40, point), "floating_number", 2, 0.5f, 1),
            (() => _texts.Do("Missed", point), "floating_text", 3, 0.5f, 1),
            (() => _texts.Do("Dodged", 1, 0.2f, Vector3.Zero, Vector3.One, 4), "floating_text", 3, 2, 4),
        };
        foreach (var (show, template, pow, from, to) in forms)
        {
            var shown = show();
            _host.Step(2);
            var widget = shown.Fab.Val;
            var m = ModelOf(widget);
            Assert.Equal((template, pow, from, to), (widget.Name, m.PositionPow, m.ScaleFrom, m.ScaleTo));
        }
    }

    // The start is scattered by the first two draws and the end by the next two, each across then along the ground:
    // drawn lowest, highest, highest, lowest, the text leaves from one corner of its spread and lands at the other.
    [Fact]
    public void TheStartIsScatteredFirstAndTheEndAfterItEachAcrossThenAlong()
    {
        Rand.Source = new Drawn([0, int.MaxValue, int.MaxValue, 0]);
        var (from, to) = (new Vector3(1, 2, 3), new Vector3(-4, 5, 6));
        var shown = _texts.Do("Dodged", 1, 0.25f, from, to, 2);
        _host.Step(2);

        var m = ModelOf(shown.Fab.Val);
        Assert.Equal(
            (from + new Vector3(-0.25f, 0, 0.25f), to + new Vector3(0.25f, 0, -0.25f)),
            (m.PositionFrom, m.PositionTo)
        );
    }

    /// <summary>Gives the draws it was made with, each as near its bound as the range allows, then the middle.</summary>
    private sealed class Drawn(int[] draws) : Random
    {
        private int _next;

        public override int Next(int minValue, int maxValue) =>
            _next < draws.Length ? Math.Clamp(draws[_next++], minValue, maxValue - 1) : (minValue + maxValue) / 2;
    }

    private static void AssertNear(Vector3 centre, Vector3 actual, float spread)
    {
        Assert.Equal(centre.Y, actual.Y);
        Assert.InRange(actual.X, centre.X - spread, centre.X + spread);
        Assert.InRange(actual.Z, centre.Z - spread, centre.Z + spread);
    }
}
