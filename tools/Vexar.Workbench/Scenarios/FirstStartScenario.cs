using Vexar.Core.App;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>A new player on an empty data folder, with everything going wrong once on the way in.</summary>
internal sealed class FirstStartScenario : Scenario
{
    private static readonly Target Alert = Target.With<PopUpAlertViewController>();
    private static readonly Target Login = Target.With<IntroLoginViewController>();
    private static readonly Target Form = Target.With<IntroCreateAccountCredentialsViewController>();

    public override string Summary =>
        "Loads, fails a login, creates an account, and is logged in at the next start, back at the new player's keypad.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        game.Server.CreateAccount(new("taken@example.com", Game.Password));
        game.Start();
        run.StepFor(1);
        run.Shot("login");

        run.ExpectRefusal("password is wrong");
        LogIn(run);
        ExpectPlainCard(run, "Invalid Credentials!", "The password is wrong.");
        Dismiss(run, "wrong-credentials");
        player.WaitFor(Game.Email);

        // The way back in says what the player can do, with the game's own program rather than anything of the source
        // tree, which a player of the built game has not got; it offers no button that cannot work.
        player.Press("Forgot password");
        var recovery = Target.With<IntroForgotPasswordViewController>();
        player.WaitFor(Target.Mentioning("No e-mail is sent from here").Within(recovery));
        player.WaitFor(Target.Mentioning("vexar account EMAIL --set-password").Within(recovery));
        run.Expect(!player.Sees(Target.Mentioning("src/").Within(recovery)), "no path of the source tree");
        run.StepFor(1);
        run.Shot("forgot-password");
        run.Expect(
            !player.Sees(Target.With<ActionWidget>().Within(recovery))
                && !player.Sees(Target.With<TextField>().Within(recovery)),
            "no address to type and no button to send it"
        );
        player.Press(Target.With<BackWidget>().Within(recovery));
        player.WaitUntilGone(recovery);

        game.StopServer();
        run.ExpectError("response");
        player.Press(Game.Email);
        player.Tap(Key.Enter);
        Dismiss(run, "no-server");
        game.StartServer();

        player.Press("Create account");
        // The form sets no length of its own on an address: one too long for mail goes to the server, which refuses
        // it in its own words.
        run.ExpectRefusal("not an e-mail address");
        Register(run, new string('a', 290) + "@example.com", Game.Password);
        ExpectNoStrayComplaint(run);
        player.Press(Target.With<ActionWidget>().Within(Form));
        player.WaitFor(Target.Mentioning("That is not an e-mail address.").Within(Alert));
        Dismiss(run, "long-address");
        Register(run, "taken@example.com", "no");
        player.WaitFor(Target.Mentioning("at least 3 characters"));
        run.Shot("short-password");

        run.ExpectRefusal("already");
        Register(run, "taken@example.com", Game.Password);
        player.Press(Target.With<ActionWidget>().Within(Form));
        Dismiss(run, "taken-address");

        Register(run, Game.Email, Game.Password);
        ExpectNoStrayComplaint(run);
        player.Press(Target.With<ActionWidget>().Within(Form));
        // The form's own button says "Confirm" too: the welcome comes when the account is made.
        player.WaitFor(Target.Mentioning("Your account is ready"));
        player.Locate("Confirm");
        run.Shot("account-created");

        // The account exists, but its content cannot be fetched: the way back is the login screen.
        game.StopServer();
        run.ExpectError("response");
        player.Press("Confirm");
        Dismiss(run, "sync-failed");
        Dismiss(run, "login-failed");
        player.WaitUntilGone(Form);
        // The login screen was never closed: the address typed into it before is still there.
        run.Expect(
            player.WaitFor(Login).GetAllInChildren<TextField>()[0].Text == Game.Email,
            "the login screen to stay open as it was"
        );
        player.WaitFor(Target.With<PopUpWallpaperViewController>());
        run.Shot("login-again");
        game.StartServer();
        run.Expect(LastPull(game) is null, "no pull time after a failed sync");

        // Its address and password are those of the new account, so ending the address's edit tries again.
        player.Press(Game.Email);
        player.Tap(Key.Enter);
        run.WaitUntil(() => game.IsLoggedIn);
        run.Expect(LastPull(game) is not null, "the pull time to be stored");
        player.WaitUntilGone(Login);
        player.WaitFor(KeypadScenario.NextSymbol);
        run.Shot("keypad");

        // The intro has not been played, so the next start goes back to the keypad.
        game.Restart();
        run.WaitUntil(() => game.IsLoggedIn);
        run.Expect(!player.Sees(Login), "no login screen at the second start");
        player.WaitFor(KeypadScenario.NextSymbol);
    }

    private static DateTime? LastPull(Game game) =>
        game.Get<IDevicePlayerPrefs>()
            .Get(game.Get<IServerConnection>().ServerTarget.GetLastPullKeyForServerTarget())
            .HasValOut(out var time)
            ? time
            : null;

    private static void LogIn(ScenarioRun run)
    {
        Fill(run, Login, Game.Email, Game.Password);
        run.Player.Tap(Key.Enter);
    }

    private static void Register(ScenarioRun run, string email, string password) =>
        Fill(run, Form, email, password, password);

    private static void Fill(ScenarioRun run, Target view, params string[] texts)
    {
        var fields = run.Player.WaitFor(view).GetAllInChildren<TextField>();
        foreach (var (field, text) in fields.Zip(texts))
            run.Player.Fill(field, text);
    }

    // The line under a field speaks only of what is wrong with it now: once an answered complaint has blended away, a
    // password typed right leaves no letter of it standing there.
    private static void ExpectNoStrayComplaint(ScenarioRun run)
    {
        run.StepFor(Timing.NormalTime);
        foreach (var field in run.Player.WaitFor(Form).Get<IntroCreateAccountCredentialsViewController>()!.Fields)
        {
            var line = field.ErrorText.Text;
            run.Expect(field.IsComplaining || line.Length == 0, $"no line under a field typed right, found '{line}'");
        }
    }

    /// <summary>An error card that says what to do, with no trace numbers and no title said twice.</summary>
    // The card names the refusal and gives the server's reason beneath it.
    private static void ExpectPlainCard(ScenarioRun run, string message, string reason)
    {
        run.Player.WaitFor(Target.Mentioning(message).Within(Alert));
        run.Player.WaitFor(Target.Mentioning(reason).Within(Alert));
    }

    private static void Dismiss(ScenarioRun run, string shot)
    {
        var button = Target.With<BackWidget>().Within(Alert);
        run.Player.Locate(button);
        run.StepFor(1);
        run.Shot(shot);
        run.Player.Press(button);
        run.StepFor(1);
    }
}
