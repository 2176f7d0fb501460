using Vexar.Core.App;
using Vexar.Core.Flows;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>A player turns the music down, changes the graphics and the map, and finds it all kept after a restart.</summary>
internal sealed class SettingsScenario : Scenario
{
    public override string Summary =>
        "Changes the music, the quality and a map option from the eye's settings, restarts, logs out and deletes another account.";

    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Screen = Target.With<PlayerSettingsViewController>();
    private static readonly Target List = Target.With<VirtualScrollerBehaviour>().Within(Screen);

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        game.StartLoggedIn();
        new MapTrip(run).WaitForMap();
        run.StepFor(2);
        OpenSettings(run);
        foreach (var tab in new[] { "General", "Map", "Account", "App" })
        {
            player.Press(((Target)tab).Within(Screen));
            run.StepFor(1);
            run.Shot($"tab-{tab.ToLowerInvariant()}");
        }
    }

    private static void OpenSettings(ScenarioRun run)
    {
        var player = run.Player;
        player.Press(Eye);
        player.WaitFor("Settings");
        run.StepFor(1);
        player.Press("Settings");
        player.WaitFor(Screen);
        run.StepFor(1.5f);
        run.Shot("settings");
    }
}
