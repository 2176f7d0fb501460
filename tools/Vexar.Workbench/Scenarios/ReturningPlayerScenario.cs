using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>A player with a saved login starts the game twice, and then logs out.</summary>
internal sealed class ReturningPlayerScenario : Scenario
{
    public override string Summary => "A saved login lets a player in without input, until they log out.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        game.StartLoggedIn();
        run.WaitForPush(() => game.PinUpdates > 0);
        new MapTrip(run).WaitForMap();
        run.Shot("logged-in");
        run.StepFor(3);

        game.Restart();
        run.Expect(
            run.Host.Logged.Any(entry => entry.Message.Contains("skipping catalogue check")),
            "no second catalogue check"
        );
        run.WaitUntil(() => game.IsLoggedIn);
        new MapTrip(run).WaitForMap();
        run.StepFor(3);

        var loggedBefore = run.Host.Logged.Count;
        game.Main.DoLogoutToIntro();
        run.Player.Locate("Create account");
        run.Player.WaitFor(Game.Email);
        run.StepFor(3);
        run.Expect(!game.IsLoggedIn);
        run.Expect(
            !run.Host.Logged.Skip(loggedBefore).Any(entry => entry.Message.Contains("registry/enroll")),
            "the push channel not to enrol the player who left"
        );
        run.Expect(
            game.Get<IServerConnectionCache>()
                .TryGetCachedConnectionForServer(game.Get<IServerConnection>().ServerTarget)
                .IsNone,
            "the saved login to be gone"
        );
    }
}
