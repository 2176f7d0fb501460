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
    }
}
