/*
 * Checks two crossings between the screen and the interface canvas: a touched pixel turned into a
 * point on a widget's plane, and a canvas's scale carried into an effect played over it. Each test
 * first opens the notification feed through OpenFeed, to have something live to measure against,
 * and ends its token last.
 */
namespace Vexar.Core.Tests;

/// <summary>Touches and effects on the battle's interface canvas meet it in its own units.</summary>
public sealed class HudCanvasTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public HudCanvasTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACharmsTouchEffectsAppearUnderTheFingerOnTheCharmsPlane()
    {
        var feed = OpenFeed();
        var widget = Scenes.FindAll<EncounterNotificationFeedViewController>().Single(view => view.Id.HasVal)._layout;
        var camera = _stage.Presentation.Cameras.Ui.Camera;
        // Depth is dropped, as a finger gives only x and y, so the conversion must regain it from
        // the widget's plane.
        var pixel = camera.WorldToScreen(widget.Position).WithZ(0);

        var touch = TouchPoint.OnPlaneOf(camera, pixel, widget);

        Assert.True(Vector3.Distance(widget.Position, touch) < 0.01f, $"{touch} is not {widget.Position}");
        // Were the two spaces to coincide, the check above would pass with no conversion at all.
        Assert.True(Vector3.Distance(widget.Position, pixel) > 1, "pixels and the interface's space differ");
        feed.End();
    }

    [Fact]
    public void AnInterfaceEffectIsSizedInTheUnitsOfTheCanvasItPlaysOver()
    {
        var feed = OpenFeed();
        var canvas = Scenes.FindAll<Canvas>().First(canvas => canvas.IsLive && !canvas.IsInWorld);
        var fx = Resolve.Find<IFxFactory>()!;
        fx.DoUi(
            _stage.Presentation.Assets.Resources.Prefabs.FxiUiClickStart.Id,
            new ImpulseFx.Model(new StaticTref(canvas.Transform.Position), HexStyle.Default)
        );
        _host.Step();

        var space = Scenes.FindAll<SpaceScaleFxComponent>().Single(part => part.IsLive);
        var unit = canvas.Transform.WorldScale.X;
        // The product ties the effect to the canvas: at a canvas scale of 0.01 it must stand at a
        // hundredth of UiScale.
        Assert.Equal(SpaceScaleFxComponent.UiScale * unit, space.Transform.WorldScale.X, 1e-4f);
        feed.End();
    }

    private UiToken OpenFeed()
    {
        var token = _stage.Ui.Do(
            _stage.Views.EncounterNotificationFeed,
            new EncounterNotificationFeedViewController.Model()
        );
        _host.Step();
        return token;
    }
}
