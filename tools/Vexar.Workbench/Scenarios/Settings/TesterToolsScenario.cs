using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// A plain player finds none of the testers' tools in the settings and is refused them by the server; the tester,
/// whose login the login screen fills in, stands somewhere else, plants a pin ahead, conjures an item and starts a
/// battle of their own choosing.
/// </summary>
internal sealed class TesterToolsScenario : Scenario
{
    public override string Summary =>
        "A plain player is refused the testers' tools; the tester teleports, spawns a pin, conjures an item and starts a test battle.";

    private static readonly Target Screen = SettingsSteps.Screen;
    private static readonly Target List = SettingsSteps.List;
    private static readonly Target Login = Target.With<IntroLoginViewController>();
    private static readonly Target DevList = Target.With<DevChoiceViewController>();

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var settings = BuildSettings.Current;
        game.Start();
        var fields = player.WaitFor(Login).GetAllInChildren<TextField>();
        player.Fill(fields[0], settings.PlayerEmail);
        player.Fill(fields[1], settings.PlayerPassword);
        player.Tap(Key.Enter);
        // The log-in's server calls are each answered in the frame after they are sent.
        run.WaitUntil(() => game.IsLoggedIn, 30, "the plain player to log in");
        new MapTrip(run).WaitForMap();
        run.StepFor(2);
        RefusedAsAPlayer(run);

        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "Account");
        SettingsSteps.PressRow(run, "Log Out");
        fields = player.WaitFor(Login).GetAllInChildren<TextField>();
        run.StepFor(1);
        // The login screen fills the blank fields with the build's tester on Ctrl+Space, and logs in on the second: the
        // address it remembers is wiped first, as a field that holds something keeps it.
        run.Expect(fields[0].Text == settings.PlayerEmail, "the login screen to remember the player's address");
        player.Fill(fields[0], "");
        player.Tap(Key.Space, Key.Control);
        run.StepFor(0.5f);
        run.Expect(fields[0].Text == settings.QuickDevEmail, "the login screen to fill in the tester");
        run.Shot("tester-filled-in");
        player.Tap(Key.Space, Key.Control);
        // As the player's log-in above: the server's answers, each in the frame after its call.
        run.WaitUntil(() => game.IsLoggedIn, 30, "the tester to log in");
        run.Expect(game.Get<IUserPresence>().IsTester, "the tester to have the Tester role");
        new MapTrip(run).WaitForMap();
        run.StepFor(2);

        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "App");
        SettingsSteps.PressRow(run, "Show Tester Settings");
        // The asset service is asked what the core content still lacks: nothing, as it ships with the game.
        SettingsSteps.Tab(run, "App");
        Confirmed(run, "Check for Resources", "resource update complete!", asked: "dlSize: 0 bytes");
        SettingsSteps.Tab(run, "Map");
        run.Shot("tester-map-tab");
        Teleport(run);
        SpawnAPin(run);
        Confirmed(run, "Rebuild the Map", "The map is being built again.");
        Confirmed(run, "Forget the Map Tiles", "The map tiles are forgotten.");
        ReadTheMapReport(run);
        SettingsSteps.Tab(run, "Account");
        SetTheLevelAndTheExperience(run);
        ConjureAnItem(run);
        SetTheGold(run);
        SetTheGems(run);
        ResetTheWallet(run);
        AddAQuest(run);
        CompleteAQuest(run);
        ReadTheMailbox(run);
        SettingsSteps.Tab(run, "Debug");
        run.Shot("tester-debug-tab");
        ShowTheFrameRate(run);
        ExploreTheContent(run);
        SettingsSteps.PressRow(run, "Show the Craft Celebration");
        run.Player.WaitFor("Select a Recipe");
        run.StepFor(1);
        run.Shot("recipes");
        run.Player.Press(Target.With<BackWidget>().Within(DevList));
        run.Player.WaitUntilGone(DevList);
        run.StepFor(1);
        CustomGraphics(run);
        SettingsSteps.Tab(run, "General");
        StartATestBattle(run);
    }

    // Custom quality reloads the graphics and lands on the Graphics tab, which a preset chosen there leaves again.
    private static void CustomGraphics(ScenarioRun run)
    {
        var player = run.Player;
        var view = () => Scenes.FindAll<PlayerSettingsViewController>().Single(view => view.Id.HasVal);
        SettingsSteps.Tab(run, "General");
        SettingsChoice.Choose(run, Screen, List, "Custom");
        // The graphics reload over a count of frames between the loading screen's slides, and the tabs are then rebuilt.
        run.WaitUntil(() => view().CurrentLabel == "graphics", 30, "the Graphics tab after Custom quality");
        run.StepFor(1);
        run.Expect(!player.Sees("Reloading Graphics"), "the loading screen to have gone");
        run.Shot("tester-graphics-tab");
        SettingsChoice.Choose(run, Screen, List, "Best");
        // The same counted reload, after which the screen goes back to the tab of the presets.
        run.WaitUntil(() => view().CurrentLabel == "general", 30, "the General tab after a preset");
        run.StepFor(1);
        run.Expect(
            run.Game.Get<IConfig>().Get(Configs.MasterGraphicsQuality) == MasterGraphicsQualityConfig.High,
            "the High preset"
        );
    }

    // The frame rate's switch brings its line onto the testers' overlay, ending in its own break as every line does,
    // and the same switch takes it away again.
    private static void ShowTheFrameRate(ScenarioRun run)
    {
        SettingsSteps.PressRow(run, "Frame Rate");
        var overlay = Scenes.FindAll<DevPerformanceViewController>().Single(view => view.Id.HasVal);
        run.Expect(
            overlay._layoutGo.IsActiveInHierarchy
                && overlay._fpsText.Text.EndsWith(">fps</color>\n", StringComparison.Ordinal),
            $"the overlay's frame rate line, whole: '{overlay._fpsText.Text}'"
        );
        run.Shot("frame-rate");
        SettingsSteps.PressRow(run, "Frame Rate");
        run.Expect(!overlay._fpsGo.IsActiveInHierarchy, "the frame rate line gone with its switch");
    }

    private static void ExploreTheContent(ScenarioRun run)
    {
        var explorer = Target.With<DevContentExplorerViewController>();
        SettingsSteps.PressRow(run, "Content Explorer");
        run.Player.WaitFor("Content Directory");
        run.Player.ScrollTo("PawnDefinition", explorer);
        run.Player.Press("PawnDefinition");
        run.StepFor(1);
        run.Shot("content-explorer");
        run.Player.Press(Target.With<BackWidget>().Within(explorer));
        run.Player.WaitFor("Content Directory");
        run.Player.Press(Target.With<BackWidget>().Within(explorer));
        run.Player.WaitUntilGone(explorer);
        run.StepFor(1);
    }

    // Nothing of a tester's shows, even with the advanced settings on, and the server turns the calls down.
    private static void RefusedAsAPlayer(ScenarioRun run)
    {
        var player = run.Player;
        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "App");
        SettingsSteps.PressRow(run, "Show Advanced Settings");
        run.StepFor(1);
        SettingsSteps.Tab(run, "App");
        player.ScrollTo(((Target)"Show Advanced Settings").Within(Screen), List);
        run.Expect(!player.Sees("Show Tester Settings"), "no tester switch for a plain player");
        run.Shot("player-app-tab");
        SettingsSteps.Tab(run, "Map");
        run.Expect(!player.Sees("Spawn Pin") && !player.Sees("Location"), "no developer's map for a plain player");
        SettingsSteps.Tab(run, "Account");
        run.Expect(!player.Sees("Conjure an Item"), "no conjuring for a plain player");
        SettingsSteps.Tab(run, "General");
        run.Expect(!player.Sees("Start a Test Battle"), "no test battle for a plain player");

        var game = run.Game;
        var character = game.Get<IUserPresence>().CurrentLocalCharacter!;
        var refusals = 0;
        using (run.ExpectRefusalsWhile("This account lacks the role for that."))
        {
            game.Get<ICharacterInventoryApi>()
                .DevDeltaItems(
                    [
                        new ItemAndQuantity(
                            game.Get<IContentRepo>().GetAll<ConsumableHexItem>().First().IdAsInventoryItem,
                            1
                        ),
                    ],
                    character.Inventory,
                    new FailableRequest(null, _ => refusals++)
                );
            game.Get<IPinApi>()
                .DevSpawnPin(
                    new(),
                    game.Get<IDeviceLocation>().Location,
                    60,
                    character.Id,
                    new FailableRequest<PinModel>(null, _ => refusals++)
                );
            game.Get<ICharacterApi>()
                .DevSetCharacterXpLevel(
                    character,
                    0L.Some(),
                    5.Some(),
                    new FailableRequest<CharacterLevelXpState>(null, _ => refusals++)
                );
            var manifest = game.Get<IContentRepo>().GetTheOnly<ContentItemManifest>();
            game.Get<ICharacterWalletApi>()
                .DevSetCharacterCurrency(
                    [new CurrencyValueModel(manifest.GemsId, 999)],
                    character.Id,
                    new FailableRequest(null, _ => refusals++)
                );
            game.Get<ICharacterQuestLogApi>()
                .DevCompleteQuestAndGetOutcome(
                    game.Get<IContentRepo>().GetAll<QuestModel>().First().Id,
                    character.Id,
                    new FailableRequest<OutcomeBundle>(null, _ => refusals++)
                );
            // Five calls sent in one frame, each refused in the frame after.
            run.WaitUntil(() => refusals == 5, 10, "the server to refuse them all");
            run.Expect(
                character.Stats.Level != 5 && character.Wallet.GetQuantity(manifest.GemsId, 0) != 999,
                "a refusal to change nothing"
            );
        }
        // Leave by the directory's Map entry, as the player would.
        player.Press(((Target)"Map").Within(Target.With<ZedozDirectoryViewController>()));
        player.WaitUntilGone(Screen);
        run.StepFor(1);
    }

    private static void Teleport(ScenarioRun run)
    {
        var location = run.Game.Get<IDeviceLocation>();
        var to = new Coordinate(location.TrueLocation.Latitude + 0.001f, location.TrueLocation.Longitude);
        SettingsSteps.TeleportTo(run, to);
        run.Expect(location.OverrideLocation.HasVal, "the tester to stand somewhere else");
        run.Shot("teleported");
    }

    private static void SpawnAPin(ScenarioRun run)
    {
        var pins = run.Game.Get<IPinDataRegistry>();
        var before = pins.KnownPinsCount;
        SettingsSteps.PressRow(run, "Spawn Pin");
        run.Player.WaitFor(DevList);
        run.StepFor(1);
        run.Shot("spawnable");
        run.Player.Press(Target.With<DevContentExplorerElementWidget>().Within(DevList));
        // The server makes the pin where the tester stands and answers in the frame after; the pin comes with it.
        run.WaitUntil(() => pins.KnownPinsCount > before, 20, "the spawned pin to arrive");
        run.StepFor(1);
    }

    private static void ConjureAnItem(ScenarioRun run)
    {
        var inventory = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Inventory;
        int Held() => inventory.GetAllItems().Sum(item => item.Quantity);
        var before = Held();
        SettingsSteps.PressRow(run, "Conjure an Item");
        run.Player.WaitFor(DevList);
        run.Player.ScrollTo(((Target)"Potions").Within(DevList), DevList);
        run.Player.Press(((Target)"Potions").Within(DevList));
        run.StepFor(1);
        run.Player.WaitFor(DevList);
        run.Shot("potions");
        run.Player.Press(Target.With<DevContentExplorerElementWidget>().Within(DevList));
        // One call for the ten, answered in the frame after.
        run.WaitUntil(() => Held() == before + 10, 20, "ten conjured potions");
        run.StepFor(1);
    }

    // A developer's reset asks first, and says it is done once the server has done it.
    private static void ResetTheWallet(ScenarioRun run)
    {
        var wallet = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Wallet;
        var gold = run.Game.Get<IContentRepo>().GetTheOnly<ContentItemManifest>().GoldId;
        wallet.Set(gold, 12345);
        SettingsSteps.PressRow(run, "Reset the Wallet");
        run.Player.Press("Yes");
        run.Player.WaitFor("It is done.");
        run.Expect(wallet.GetQuantity(gold, 0) != 12345, "the wallet to be what a new character holds");
        run.Shot("wallet-reset");
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.Press(Target.With<BackWidget>().Within(alert));
        run.Player.WaitUntilGone(alert);
        run.StepFor(1);
    }

    // A tool that asks first, and says so once it is done.
    private static void Confirmed(ScenarioRun run, string row, string done, string? asked = null)
    {
        SettingsSteps.PressRow(run, row);
        if (asked is not null)
            run.Player.WaitFor(asked);
        // The rebuild's question itself reads "Yes", so the button is the one pressed.
        run.Player.Press(Target.With<ActionWidget>(choice => choice.GetInChildren<Label>()?.Text == "Yes"));
        run.Player.WaitFor(done);
        run.StepFor(0.5f);
        run.Shot(row.ToLowerInvariant().Replace(' ', '-'));
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.Press(Target.With<BackWidget>().Within(alert));
        run.Player.WaitUntilGone(alert);
        run.StepFor(1);
    }

    private static void ReadTheMapReport(ScenarioRun run)
    {
        var console = Target.With<DevConsoleViewController>();
        SettingsSteps.PressRow(run, "Map Report");
        run.Player.WaitFor(console);
        run.StepFor(1);
        var report = Scenes.FindAll<DevConsoleViewController>().Single(view => view.Id.HasVal);
        var body = report._contentText.Text;
        run.Expect(
            body.StartsWith("mapExtentSize: ", StringComparison.Ordinal)
                && body.Contains(" on map", StringComparison.Ordinal)
                && !body.Contains("System.", StringComparison.Ordinal),
            "the report to describe the extents and list the pins"
        );
        run.Shot("map-report");
        run.Player.Press(Target.With<BackWidget>().Within(console));
        run.Player.WaitUntilGone(console);
        run.StepFor(1);
    }

    // The quest picked from the developer's list is then in progress, on the server and in the log alike.
    private static void AddAQuest(ScenarioRun run)
    {
        var quests = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Quests;
        var all = run.Game.Get<IContentRepo>().GetAll<QuestModel>().ToArray();
        int InProgress() => all.Count(quest => quests.GetQuestState(quest.Id) == QuestState.InProgress);
        var before = InProgress();
        SettingsSteps.PressRow(run, "Add a Quest");
        run.Player.WaitFor("Select a Quest");
        run.StepFor(1);
        run.Shot("add-a-quest");
        run.Player.Press(Target.With<DevContentExplorerElementWidget>().Within(DevList));
        // The quest is the server's answer to the call, in the frame after.
        run.WaitUntil(() => InProgress() == before + 1, 20, "the added quest to be in progress");
        run.Player.WaitUntilGone(DevList);
        run.StepFor(1);
    }

    private static void ReadTheMailbox(ScenarioRun run)
    {
        var console = Target.With<DevConsoleViewController>();
        SettingsSteps.PressRow(run, "Show the Mailbox");
        run.Player.WaitFor(console);
        run.StepFor(1);
        var body = Scenes.FindAll<DevConsoleViewController>().Single(view => view.Id.HasVal)._contentText.Text;
        run.Expect(body.StartsWith("COMPLETED EVENTS (", StringComparison.Ordinal), "the mailbox's events");
        run.Shot("mailbox");
        run.Player.Press(Target.With<BackWidget>().Within(console));
        run.Player.WaitUntilGone(console);
        run.StepFor(1);
    }

    // The gold typed in is what the server and the wallet then hold.
    private static void SetTheGold(ScenarioRun run)
    {
        var wallet = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Wallet;
        var gold = run.Game.Get<IContentRepo>().GetTheOnly<ContentItemManifest>().GoldId;
        SettingsSteps.PressRow(run, "Gold");
        var field = Target.With<PopUpInputFieldViewController>();
        run.Player.Fill(run.Player.WaitFor(field).GetAllInChildren<TextField>()[0], "4321");
        run.StepFor(0.5f);
        run.Player.Press(((Target)"Confirm").Within(field));
        run.Player.WaitFor("It is done.");
        run.Expect(wallet.GetQuantity(gold, 0) == 4321, "the wallet to hold the gold typed in");
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.Press(Target.With<BackWidget>().Within(alert));
        run.Player.WaitUntilGone(alert);
        run.StepFor(1);
    }

    // Both are set on sliders: the level the tester slides to, with no experience, and then some experience.
    private static void SetTheLevelAndTheExperience(ScenarioRun run)
    {
        var stats = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Stats;
        var level = Slide(run, "Level", 240, "The level is set.");
        run.Expect(stats.Level == level && stats.Xp == 0, $"the tester to be at level {level} with no experience");
        var xp = Slide(run, "Experience", 160, "The experience is set.");
        run.Expect(xp > 0 && stats.Xp == xp && stats.Level == level, $"the tester to have {xp} experience");
    }

    /// <summary>Drags the slider of a row's pop-up, confirms it, and returns the value that the slider stood at.</summary>
    private static int Slide(ScenarioRun run, string row, float distance, string done)
    {
        var player = run.Player;
        var popUp = Target.With<PopUpInputSliderViewController>();
        SettingsSteps.PressRow(run, row);
        player.WaitFor(popUp);
        run.StepFor(0.5f);
        player.Drag(Target.With<Slider>().Within(popUp), new(distance, 0));
        run.StepFor(0.5f);
        var value = (int)
            MathF.Round(
                Scenes.FindAll<PopUpInputSliderViewController>().Single(view => view.Id.HasVal)._valueSlider.Value
            );
        run.Shot($"slide-{row.ToLowerInvariant()}");
        player.Press(((Target)"Confirm").Within(popUp));
        player.WaitFor(done);
        var alert = Target.With<PopUpAlertViewController>();
        player.Press(Target.With<BackWidget>().Within(alert));
        player.WaitUntilGone(alert);
        run.StepFor(1);
        return value;
    }

    private static void SetTheGems(ScenarioRun run)
    {
        var wallet = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Wallet;
        var gems = run.Game.Get<IContentRepo>().GetTheOnly<ContentItemManifest>().GemsId;
        SettingsSteps.PressRow(run, "Gems");
        var field = Target.With<PopUpInputFieldViewController>();
        run.Player.Fill(run.Player.WaitFor(field).GetAllInChildren<TextField>()[0], "77");
        run.StepFor(0.5f);
        run.Player.Press(((Target)"Confirm").Within(field));
        run.Player.WaitFor("It is done.");
        run.Expect(wallet.GetQuantity(gems, 0) == 77, "the wallet to hold the gems typed in");
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.Press(Target.With<BackWidget>().Within(alert));
        run.Player.WaitUntilGone(alert);
        run.StepFor(1);
    }

    // The quest picked from those in progress is then done, on the server and in the log alike.
    private static void CompleteAQuest(ScenarioRun run)
    {
        var quests = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Quests;
        var all = run.Game.Get<IContentRepo>().GetAll<QuestModel>().ToArray();
        int Done() => all.Count(quest => quests.GetQuestState(quest.Id) == QuestState.Completed);
        var before = Done();
        SettingsSteps.PressRow(run, "Complete a Quest");
        run.Player.WaitFor("Select a Quest In-Progress");
        run.StepFor(1);
        run.Shot("complete-a-quest");
        run.Player.Press(Target.With<DevContentExplorerElementWidget>().Within(DevList));
        // Done by the server, whose answer comes in the frame after the call.
        run.WaitUntil(() => Done() == before + 1, 20, "the picked quest to be done");
        run.Player.WaitUntilGone(DevList);
        run.StepFor(1);
    }

    private static void StartATestBattle(ScenarioRun run)
    {
        SettingsSteps.PressRow(run, "Start a Test Battle");
        run.Player.WaitFor(DevList);
        run.Player.Press(Target.With<DevContentExplorerElementWidget>().Within(DevList));
        // The server makes the encounter in the frame after the press, the level loads in slices of each frame's work,
        // in order, and the title card stands for its own length before the header shows.
        run.WaitUntil(() => run.Player.Sees(Target.With<EncounterHeaderViewController>()), 90, "the test battle");
        run.StepFor(2);
        run.Shot("test-battle");
    }
}
