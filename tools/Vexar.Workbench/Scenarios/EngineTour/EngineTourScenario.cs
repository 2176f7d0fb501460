namespace Vexar.Workbench;

internal sealed class EngineTourScenario : Scenario
{
    public override string Summary => "Operates a list, text fields and a slider over a lit, bent world.";

    public override void Play(ScenarioRun run)
    {
        TourWorld.Build();
        var screen = new TourScreen();
        var player = run.Player;

        player.WaitFor(Target.Mentioning("struck out or coloured"));
        run.Expect(player.Sees("Charm 1") && !player.CanPress("Charm 1"), "the notice to cover the list");
        player.Press("Close");
        player.Press("Charm 2");
        player.WaitFor("Charm 2 chosen");

        run.Expect(!player.Sees("Charm 6"), "the list to clip its rows");
        player.Drag("Charm 3", new(0, 300));
        run.Expect(player.Sees("Charm 2 chosen") && !player.Sees("Charm 1"), "a drag to scroll and press nothing");
        player.ScrollTo("Charm 19", "List");
        player.Press("Charm 19");
        player.WaitFor("Charm 19 chosen");

        player.Drag("Turn/Track/Handle", new(2000, 0));
        run.ExpectEqual(90f, screen.Turn.Value);
        player.Press("Turn");
        run.ExpectEqual(45f, screen.Turn.Value);

        string? entered = null;
        screen.Secret.EditEnded += text => entered = text;
        player.Fill("Your name", "Morgana");
        player.Tap(Key.Tab);
        player.Type("toad");
        player.WaitFor("••••");
        player.Tap(Key.Enter);
        run.ExpectEqual(("Morgana", "toad"), (screen.Name.Text, entered));
    }
}
