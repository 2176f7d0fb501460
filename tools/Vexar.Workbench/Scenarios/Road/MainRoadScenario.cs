using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>A returning player on the road of the game: from the login to the map, to a battle at a pin and back.</summary>
internal sealed class MainRoadScenario : Scenario
{
    public override string Summary =>
        "Logs in, wins two battles from their pins, and after a new start finds the same character on a map with pins.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        run.Shot("map");

        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var (characterId, levelBefore, xpBefore) = (character.Id, character.Stats.Level, character.Stats.Xp);

        Battle(run, map, "first");
        Battle(run, map, "second");
        var stats = game.Get<IUserPresence>().LocalCharacterO.Val.Stats;
        var (levelAfter, xpAfter) = (stats.Level, stats.Xp);
        run.Trace($"level {levelBefore} ({xpBefore} xp) -> {levelAfter} ({xpAfter} xp)");

        // The app is closed and opened again; the saved login brings the same character back to a map with pins.
        game.Restart();
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        run.ExpectEqual(characterId, game.Get<IUserPresence>().LocalCharacterO.Val.Id, "the same character");
        var again = game.Get<IUserPresence>().LocalCharacterO.Val.Stats;
        run.Trace($"after the new start: level {again.Level} ({again.Xp} xp)");
        run.Expect((again.Level, again.Xp).CompareTo((levelBefore, xpBefore)) > 0, "the battles' experience kept");
        map.NearestInReach(_ => true, "pins on the map after the new start");
        run.Shot("map-again");
    }

    /// <summary>Taps the nearest battle, starts it, wins it by keys, and comes back to the map without its pin.</summary>
    private static void Battle(ScenarioRun run, MapTrip map, string which)
    {
        var player = run.Player;
        var battle = map.NearestInReach(pin => pin.Pawns.Count > 0, $"a {which} battle pin within reach");
        map.Tap(battle);
        run.StepFor(1);
        run.Shot($"{which}-pin-panel");
        var pinId = battle.PinInstanceId;

        player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        var fight = new KeyFighter(run);
        fight.WaitForFight();
        run.Shot($"{which}-fight");
        fight.Win();
        player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot($"{which}-victory");
        player.Press("Return to Map");

        map.WaitForMap();
        run.Shot($"{which}-back-on-map");
        run.Expect(!map.Pins.Contains(pinId), "the battle's pin to be gone from the map");
    }
}
