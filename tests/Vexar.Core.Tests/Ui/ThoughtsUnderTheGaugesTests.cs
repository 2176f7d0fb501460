/*
 * Places creature thoughts near the top of the screen and compares where they end up with the foot
 * of the gauges. ShowGauges opens the gauges with one ring, and the tests then position the
 * thoughts, step the host and measure in screen coordinates, where a larger height is higher up.
 * The foot is read from a static property that is null once the gauges have closed. Tokens and
 * loans are ended before the host's errors are checked, so errors raised while closing count too.
 */
namespace Vexar.Core.Tests;

public sealed class ThoughtsUnderTheGaugesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ThoughtsUnderTheGaugesTests() =>
        _stage = new(_host, new SceneObject("encounter_clock").Add<EncounterClockSystem>());

    public void Dispose() => _host.Dispose();

    // A creature on the far row thinks high on the screen; while the gauges are up, their discs must not cover its
    // plate and leave its words showing through.
    [Fact]
    public void AThoughtHighOnTheScreenComesDownUnderTheGaugesOnlyWhileTheyAreUp()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var camera = _stage.Presentation.Cameras.Main.Camera;
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForScene(
            assets.Resources.Widgets.BaddyThoughtCollection.Id,
            assets.World,
            new BaddyThoughtCollectionWidget.Model(default)
        );
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Ow! My good horn!");
        // At 0.93 of the viewport height the thought starts above the range of 0.7 to 0.9 expected
        // for the foot, so it has to move to pass.
        var high = camera.ViewportToWorld(new(0.5f, 0.93f, 12));

        var gauges = ShowGauges();
        thoughts.Transform.Position = high;
        _host.StepFor(1);
        var foot = EncounterLocalPawnMandalaViewController.ShownFootOnScreen;
        Assert.NotNull(foot);
        Assert.InRange(foot.Value, 0.7f * Display.Height, 0.9f * Display.Height);
        // The lower bound keeps the thought from being pushed needlessly far: on a display 1000
        // high with the foot at 800, its top must lie between 600 and 800.
        Assert.InRange(TopOnScreen(), 0.6f * Display.Height, foot.Value);

        gauges.End();
        // The gauges get a second to close before the foot is expected to be null.
        _host.StepFor(1);
        Assert.Null(EncounterLocalPawnMandalaViewController.ShownFootOnScreen);
        // The place is set again so that the check does not depend on where the thought was left
        // while the gauges were up.
        thoughts.Transform.Position = high;
        _host.Step();
        Assert.True(TopOnScreen() > foot.Value, "with no gauges up the thought stays where it is");
        loan.Dispose();
        Assert.Empty(_host.Errors);

        float TopOnScreen()
        {
            // Single throws unless the collection holds exactly one thought, so this measures only
            // a collection given one line.
            var thought = thoughts.GetAllInChildren<BaddyThoughtWidget>().Single();
            var plate = (UiTransform)thought.Transform;
            // The middle of the plate's top edge is taken from the plate's own space to the world
            // and then to the screen.
            return camera.WorldToScreen(plate.PointToWorld(new(0, plate.Rect.Top, 0))).Y;
        }
    }

    /// <summary>
    /// Opens the gauges and returns their token, which the caller must end.
    /// </summary>
    private UiToken ShowGauges()
    {
        var gauges = _stage.Ui.Do(
            _stage.Views.EncounterLocalPawnMandala,
            new EncounterLocalPawnMandalaViewController.Model(DummyPawnChassis.Dummy)
        );
        _host.Step();
        var view = Scenes.FindAll<EncounterLocalPawnMandalaViewController>().Single(live => live.Id.HasVal);
        var block = new MandalaBlock();
        // The mandala is given the block while it is still empty, and the ring is added afterwards
        // to the block it already holds.
        view._mandala.Set(new(DummyPawnChassis.Dummy, block));
        block.Add(
            new MandalaRing(
                "health",
                0,
                true,
                "",
                default,
                "",
                1,
                true,
                1,
                Color.Red,
                Color.Red,
                Color.Red,
                Color.White,
                null,
                null
            )
        );
        return gauges;
    }

    // Two creatures side by side on the far row, with no room over their thoughts: the later one goes under the
    // earlier one's, still under the gauges, rather than over its words.
    [Fact]
    public void WithNoRoomOverItTheLaterThoughtGoesUnderTheEarlier()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var camera = _stage.Presentation.Cameras.Main.Camera;
        var assets = _stage.Presentation.Assets;
        var gauges = ShowGauges();
        // The two values only decide how many loans are taken; the places are set further down.
        // ToList takes the loans once and keeps them for disposal.
        var loans = new[] { 0.5f, 0.52f }
            .Select(_ =>
                assets.Pools.GetForScene(
                    assets.Resources.Widgets.BaddyThoughtCollection.Id,
                    assets.World,
                    new BaddyThoughtCollectionWidget.Model(default)
                )
            )
            .ToList();
        var (first, second) = (loans[0].Fab.Val, loans[1].Fab.Val);
        first.AddThought("Ow! My good horn!");
        second.AddThought("Ow! My good horn!");
        first.Transform.Position = camera.ViewportToWorld(new(0.5f, 0.93f, 12));
        // Same height and depth as the first and only 0.02 of the viewport's width to the side, so
        // the two thoughts compete for the same space.
        second.Transform.Position = camera.ViewportToWorld(new(0.52f, 0.93f, 12));
        _host.StepFor(1);

        var foot = EncounterLocalPawnMandalaViewController.ShownFootOnScreen!.Value;
        var (a, b) = (ThoughtBubbleTests.BoxOnScreen(camera, first), ThoughtBubbleTests.BoxOnScreen(camera, second));
        // Both comparisons allow equality: a thought may touch the foot, and the two may touch
        // each other, but they may not overlap.
        Assert.True(a.W <= foot && b.W <= foot, "both stay under the gauges");
        Assert.True(b.W <= a.Z, $"the later thought {b} goes under the earlier {a}");
        gauges.End();
        loans.ForEach(loan => loan.Dispose());
        Assert.Empty(_host.Errors);
    }
}
