namespace Vexar.Core.Tests;

public sealed class FiguresInTheWayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A creature before the circled avatar fades while it stands there; its glow, which has no looks to fade, goes
    // once the body has faded. It comes back only after standing aside for a while, so that a camera passing behind it
    // does not make it blink, and the view given back shows it whole at once.
    [Fact]
    public void AFigureInTheWayFadesAndComesBackAfterStandingAside()
    {
        var figure = new SceneObject("imp");
        var body = new SceneObject("body", figure.Transform).Add<MeshRenderer>(drawn =>
            drawn.SharedMaterial = Materials.Standard
        );
        var looks = body.SceneObject.Add<ZazInstanceBlock>(block => block.Renderer = body);
        var glow = new SceneObject("glow", figure.Transform).Add<MeshRenderer>(drawn =>
            drawn.SharedMaterial = Materials.Glow
        );
        var inTheWay = new FiguresInTheWay();
        _host.Step();

        void Frames(float seconds, bool isInTheWay)
        {
            for (var i = _host.FramesIn(seconds); i > 0; i--)
            {
                _host.Step();
                if (isInTheWay)
                    inTheWay.InTheWay(figure.Transform);
                inTheWay.Step();
            }
        }

        Frames(SightFade.Time / 2, true);
        Assert.InRange(SightFade.Shown(looks), 0.3f, 0.7f);
        Assert.True(glow.Enabled && inTheWay.IsAside(figure.Transform));
        Frames(SightFade.Time, true);
        Assert.Equal((0f, false), (SightFade.Shown(looks), glow.Enabled));

        Frames(FiguresInTheWay.HoldTime / 2, false);
        Assert.Equal((0f, false), (SightFade.Shown(looks), glow.Enabled));
        Frames(FiguresInTheWay.HoldTime / 2 + SightFade.Time / 2, false);
        Assert.InRange(SightFade.Shown(looks), 0.2f, 0.8f);
        Assert.True(glow.Enabled && !inTheWay.IsAside(figure.Transform));

        Frames(SightFade.Time, true);
        inTheWay.Clear();
        _host.Step();
        Assert.Equal((1f, true), (SightFade.Shown(looks), glow.Enabled));
        Assert.Empty(inTheWay.Faded);
    }
}
