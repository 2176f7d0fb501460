using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>A returning player on the road of the game: from the login to the map, to a battle at a pin and back.</summary>
internal sealed class MainRoadScenario : Scenario
{
    public override string Summary => "Logs in, taps a battle pin, starts it, wins, and is back on the map without it.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        run.Shot("map");

        var battle = map.NearestInReach(pin => pin.Pawns.Count > 0, "a battle pin within reach");
        map.Tap(battle);
        run.StepFor(1);
        run.Shot("pin-panel");
        var pinId = battle.PinInstanceId;

        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        var fight = new KeyFighter(run);
        fight.WaitForFight();
        run.Shot("fight");
        fight.Win();
        player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot("victory");
        player.Press("Return to Map");

        map.WaitForMap();
        run.Shot("back-on-map");
        run.Expect(!map.Pins.Contains(pinId), "the battle's pin to be gone from the map");
    }
}
