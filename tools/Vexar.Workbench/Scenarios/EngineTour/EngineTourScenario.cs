/*
 * Works a TourScreen through the run's player, as a user would, in front of a SampleWorld, and
 * checks what the controls hold and, where there is a window, what colour the pixels have. The
 * steps build on each other: the notice must be closed before the list can be pressed, and the
 * choice of Charm 2 is what later shows that a drag pressed nothing.
 */
namespace Vexar.Workbench;

internal sealed class EngineTourScenario : Scenario
{
    public override string Summary => "Operates a list, text fields and a slider over a lit, bent world.";

    public override void Play(ScenarioRun run)
    {
        var eye = new SampleWorld().Camera;
        (eye.Transform.Position, eye.Transform.Euler) = (new(0, 7.5f, -21), new(30, 0, 0));
        var screen = new TourScreen();
        var player = run.Player;

        run.Step();
        player.WaitFor(Target.Mentioning("struck out or coloured"));
        run.Expect(player.Sees("Charm 1") && !player.CanPress("Charm 1"), "the notice to cover the list");
        run.Shot("notice");
        // Two points on the same box show the order in depth: here the card lies in front of it,
        // and lower down the box lies in front of the panel. Channels are compared with each
        // other, since light and blending shift exact values.
        ExpectColor(
            run,
            screen.Camera,
            screen.Box.PointToWorld(new(-0.3f, 0.4f, 0)),
            color => color.B > color.R,
            "the card to cover the box"
        );
        player.Press("Close");
        ExpectColor(
            run,
            screen.Camera,
            screen.Box.PointToWorld(new(0, -0.4f, 0)),
            color => color.R > color.B,
            "the box to cover the panel"
        );
        ExpectColor(run, eye, SampleWorld.PondPosition, color => color.B > color.G && color.G > color.R, "a blue pond");
        // The point is on the ground plane 70 units ahead. Flat ground would be drawn there; the
        // bend takes it out of sight and leaves sky.
        ExpectColor(run, eye, new(-3, 0, 70), color => color.B > color.G, "sky where unbent ground would be");
        player.Press("Charm 2");
        player.WaitFor("Charm 2 chosen");

        run.Expect(!player.Sees("Charm 6"), "the list to clip its rows");
        player.Drag("Charm 3", new(0, 300));
        run.Expect(player.Sees("Charm 2 chosen") && !player.Sees("Charm 1"), "a drag to scroll and press nothing");
        player.ScrollTo("Charm 19", "List");
        player.Press("Charm 19");
        player.WaitFor("Charm 19 chosen");

        // The drag goes far beyond the track's end, so the value must stop at its limit of 90. The
        // press afterwards lands on the control's middle and gives half of that, 45.
        player.Drag("Turn/Track/Handle", new(2000, 0));
        run.ExpectEqual(90f, screen.Turn.Value);
        player.Press("Turn");
        run.ExpectEqual(45f, screen.Turn.Value);

        string? entered = null;
        screen.Secret.EditEnded += text => entered = text;
        player.Fill("Your name", "Morgana");
        // Tab moves on from the name to the secret field, so the typing goes there without a
        // press.
        player.Tap(Key.Tab);
        player.Type("toad");
        player.WaitFor("••••");
        // Enter ends the edit and raises EditEnded with the text as typed, though the screen shows
        // only dots.
        player.Tap(Key.Enter);
        run.ExpectEqual(("Morgana", "toad"), (screen.Name.Text, entered));
        run.Shot("operated");
    }

    private static void ExpectColor(
        ScenarioRun run,
        Camera camera,
        Vector3 point,
        Func<Color, bool> isRight,
        string what
    )
    {
        var pixel = camera.WorldToScreen(point);
        // Without a window there is no picture, and the colour check is passed over while the rest
        // of the tour still runs.
        if (run.Window?.Capture() is { } picture)
            run.Expect(isRight(picture.GetPixel((int)pixel.X, (int)pixel.Y)), what);
    }
}
