namespace Vexar.Core.Tests;

/// <summary>A symbol of the Zedoz keypad, in its three states and when tapped, and the stroke that joins two of them.</summary>
public sealed class ZedozKeypadSymbolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _sounds = [];

    public ZedozKeypadSymbolTests() => _stage = new(_host, new Audio(_sounds));

    public void Dispose() => _host.Dispose();

    // Stands in for the sound system and writes down what it is asked to play.
    private sealed class Audio(List<string> played) : IAudio
    {
        public AudioToken Do(IAudioRequest request)
        {
            played.Add($"{request.Label} {request.Protocol} {request.Channel}");
            return AudioToken.Unused;
        }

        public CancelToken Mute() => CancelToken.Empty;
    }

    // Dark, a symbol is see-through and cannot be tapped; blazing it glows in its blazing colour and still cannot; made
    // tappable again it loses the glow. Set as the symbol to tap next, it is highlighted in its line colour at once. A
    // tap reports itself before the symbol sparkles and sounds, the sparkle twice the size of its template and in the
    // symbol's colours where the symbol's effect root stands, and an ended symbol neither reports nor reads as any
    // symbol.
    [Fact]
    public void ASymbolShowsItsStateAndATapReportsBeforeItSparklesAndSounds()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var node = Loan(widgets.ZedozKeypadKabbalahNode.Id);
        var moon = ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(
            _stage.Presentation.Assets.Resources,
            ZedozKabbalahNodeType.Moon
        );
        var reported = new List<string>();
        node.Set(
            new(
                moon,
                ZedozKeypadKabbalahNodeWidget.State.NotInteractable,
                true,
                () =>
                    reported.Add(
                        Sparkles().Contains("dial_moon_fxi") || _sounds.Any(s => s.Contains("dial_moon"))
                            ? "heard"
                            : "quiet"
                    )
            )
        );
        Assert.Equal((false, 0f, 0f, 0f, moon.Color), Look(node));
        Assert.Equal((1f, moon.LineColor), (node._inputHighlightLerper.Value, node._inputHighlightColorLerper.Value));
        node.SetIsHighlighted(false, null, AnimProtocol.Skip);
        Assert.Equal(0f, node._inputHighlightLerper.Value);

        node.SetState(ZedozKeypadKabbalahNodeWidget.State.Blazing, null, AnimProtocol.Skip);
        Assert.Equal((false, 1f, 1f, 1f, moon.TextColor), Look(node));
        node.SetState(ZedozKeypadKabbalahNodeWidget.State.Interactable, null, AnimProtocol.Skip);
        Assert.Equal((true, 1f, 1f, 0f, moon.Color), Look(node));

        node._selectButton._crier.Press();
        Assert.Equal(["quiet"], reported);
        Assert.Equal("asset_dial_moon Once UiFx", _sounds[^1]);
        var sparkle = Scenes.FindAll<ImpulseFx>().Single(fx => fx.HasM && fx.SceneObject.Name == "dial_moon_fxi").M;
        Assert.Equal(
            (ScalingMode.Multiply, 2f, new HexStyle(moon.Color), node._fxRoot.Position),
            (sparkle.ScalingMode, sparkle.Scale, sparkle.Style, sparkle.Tref.Position)
        );
        Assert.Equal(ZedozKeypadKabbalahNodeWidget.State.Interactable, node.CurrentState);

        node.End();
        node._selectButton._crier.Press();
        Assert.Single(reported);
        Assert.Equal((Color.Black, ZedozKabbalahNodeType.Air), (node.LineColor, node.NodeType));
        Assert.Empty(_host.Errors);
    }

    // A stroke runs in its colour from where the first symbol stood to where the second stood when it was drawn.
    [Fact]
    public void AStrokeKeepsTheTwoPointsItWasDrawnBetween()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var (from, to) = (UiTransform.Create("from"), UiTransform.Create("to"));
        (from.Position, to.Position) = (new(-100, 50, 0), new(200, -50, 0));
        var link = Loan(widgets.ZedozKeypadKabbalahLink.Id);
        link.Set(new(Palette.HappyGreen, new TransformTref(from), new TransformTref(to)));
        var line = link._line;
        Assert.Equal((Palette.HappyGreen, Palette.HappyGreen), (line.StartColor, line.EndColor));
        Assert.True(line.UsesWorldSpace);
        Assert.Equal([from.Position, to.Position], line.Points.ToArray());

        to.Position = new(400, 400, 0);
        _host.Step();
        Assert.Equal([from.Position, new(200, -50, 0)], line.Points.ToArray());
        Assert.Empty(_host.Errors);
    }

    private static (bool, float, float, float, Color) Look(ZedozKeypadKabbalahNodeWidget node) =>
        (
            node._selectButton.IsInteractable,
            node._bgAlphaLerper.Value,
            node._rimAlphaLerper.Value,
            node._overlayLerper.Value,
            node._iconColorLerper.Value
        );

    // The names of the effects on show.
    private static string[] Sparkles() =>
        Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).Select(fx => fx.SceneObject.Name).ToArray();

    private T Loan<T>(AssetId<T> id)
        where T : Component
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(id, assets.World, null);
        _host.Step();
        return loan.Fab.Val;
    }
}
