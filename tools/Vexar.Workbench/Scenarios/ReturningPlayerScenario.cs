using Vexar.Core.App;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>A player with a saved login starts the game twice, and then logs out.</summary>
internal sealed class ReturningPlayerScenario : Scenario
{
    public override string Summary =>
        "A saved login lets a player in without input, until they log out from the settings.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        game.StartLoggedIn();
        run.WaitForPush(() => game.PinUpdates > 0);
        new MapTrip(run).WaitForMap();
        ArrivalFlash.ExpectInProportion(run);
        run.Shot("logged-in");
        run.StepFor(3);
        UseTheHub(run);
        ReadAPinsReport(run);

        game.Restart();
        run.Expect(
            run.Host.Logged.Any(entry => entry.Message.Contains("skipping catalogue check")),
            "no second catalogue check"
        );
        run.WaitUntil(() => game.IsLoggedIn);
        new MapTrip(run).WaitForMap();
        run.StepFor(3);

        var loggedBefore = run.Host.Logged.Count;
        var pins = game.Get<IPinDataRegistry>();
        run.Expect(pins.KnownPinsCount > 0, "pins on the map before the log-out");
        // As a player leaves: from the account's tab of the settings, by the keys alone.
        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "Account");
        var logOut = ((Target)"Log Out").Within(SettingsSteps.Screen);
        run.Player.ScrollTo(logOut, SettingsSteps.List);
        KeysOnlyScenario.TabTo(run, logOut);
        run.Player.Tap(Key.Enter);
        run.Player.Locate("Create account");
        run.Player.WaitFor(Game.Email);
        run.StepFor(3);
        run.Expect(!game.IsLoggedIn);
        // The address is remembered, so the password has the keys, as on a fresh start with it.
        var login = Scenes.FindAll<IntroLoginViewController>().Single(view => view.Id.HasVal);
        run.Expect(
            UiInput.Selected == login._passwordField,
            $"the password to have the keys after the log-out, not {UiInput.Selected?.SceneObject.Name ?? "nothing"}"
        );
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
        run.Expect(pins.KnownPinsCount == 0, $"the pins of the player who left to be gone, not {pins.KnownPinsCount}");
    }

    // With the tester's pin tools on, the panel of a pin carries an information button whose report replaces the
    // panel, and whose exit brings the panel back for the same pin.
    private static void ReadAPinsReport(ScenarioRun run)
    {
        var config = run.Game.Get<IConfigCanGetSetUser>();
        config.ActiveUserConfig.GetBinding(Configs.DebugUiShowPinTools).Set(true);
        config.Refresh();
        var map = new MapTrip(run);
        var pin = map.NearestInReach(_ => true, "a pin to report on");
        map.Tap(pin);
        var report = Target.With<DevConsoleViewController>();
        run.Player.Press(((Target)"info").Within(MapTrip.PinPanel));
        run.Player.WaitFor(report);
        run.Player.WaitFor("Pin Info");
        run.Expect(Sight.Texts.Any(text => text.Contains("Rules (")), "the report to list the pin's rules");
        run.StepFor(1);
        run.Expect(!run.Player.Sees(MapTrip.PinPanel), "the report to take the panel's place");
        run.Shot("pin-report");
        run.Player.Press(Target.With<BackWidget>().Within(report));
        run.Player.WaitUntilGone(report);
        run.Player.WaitFor(MapTrip.PinPanel);
        run.Expect(
            map.Map.UserControl.Selection.HasValOut(out var selected) && selected == pin,
            "the same pin still picked"
        );
        config.ActiveUserConfig.GetBinding(Configs.DebugUiShowPinTools).Set(false);
        config.Refresh();
    }

    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Hub = Target.With<PopUpEyeNavigationHubViewController>();
    private static readonly Target Keypad = Target.With<ZedozKeypadViewController>();

    // The eye unfolds into its options and folds again; its Zedoz opens on the keypad and leaves again by its Map
    // entry; the flag beside the eye hides the tracked quests and shows them again.
    private static void UseTheHub(ScenarioRun run)
    {
        var player = run.Player;
        var hub = () => Scenes.FindAll<PopUpEyeNavigationHubViewController>().Single(view => view.Id.HasVal);
        player.Press(Eye);
        player.WaitFor("Zedoz");
        run.StepFor(1);
        run.Expect(hub().IsExpanded, "the hub to unfold");
        // The unfolded eye is part of the map: mail and the quests that claim themselves still come while it is open.
        run.Expect(!run.Game.Get<MapFlow>().Update_IsBusyDoingStuff(), "the map left alone with its eye unfolded");
        run.Shot("hub-open");
        player.Press(Eye);
        run.StepFor(1);
        run.Expect(!hub().IsExpanded, "the hub to fold when the eye is pressed again");

        player.Press(Eye);
        player.WaitFor("Zedoz");
        run.StepFor(1);
        player.Press("Zedoz");
        player.WaitFor(Keypad);
        run.StepFor(1.5f);
        run.Shot("zedoz");
        run.Expect(!player.Sees(Hub), "the hub to make way for the Zedoz");
        player.Press("Map");
        player.WaitUntilGone(Keypad);
        player.WaitFor(Eye);
        run.StepFor(1.5f);
        run.Expect(!hub().IsExpanded, "the hub to come back folded");
        run.Expect(
            !Scenes.FindAll<PopUpCastBlockViewController>().Any(view => view.Id.HasVal),
            "no blocker left over the map"
        );
        run.Shot("back-from-zedoz");

        var config = run.Game.Get<IConfig>();
        var shown = config.Get(Configs.ShowBookmarkedQuests);
        player.Press("flag");
        run.StepFor(1);
        run.Expect(config.Get(Configs.ShowBookmarkedQuests) != shown, "the flag to switch the tracked quests");
        run.Shot("quests-hidden");
        player.Press("flag");
        run.StepFor(1);
        run.Expect(config.Get(Configs.ShowBookmarkedQuests) == shown, "the flag to switch them back");
    }
}
