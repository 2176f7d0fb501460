using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// The stat sheet from the mannequin's All Stats, scrolled by the wheel, with the developer's reading of the pawn;
/// then, in a fight with the encounter cheats on, the sheet of the imp that the player has targeted.
/// </summary>
internal sealed class StatSheetScenario : Scenario
{
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);
    private static readonly Target Sheet = Target.With<PlayerPawnInfoViewController>(view => view.Id.HasVal);
    private static readonly Target Console = Target.With<DevConsoleViewController>(view => view.Id.HasVal);

    public override string Summary =>
        "Reads the character's stat sheet from the mannequin and an imp's from a fight, and a developer's listing.";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        var map = new MapTrip(run);
        run.Game.StartLoggedIn(
            new("reader@example.com", Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        // As a developer switches them on in the settings: the advanced rows, then the role rows, then the cheats.
        InTheSettings(
            run,
            () =>
            {
                SettingsSteps.ShowTesterSettings(run);
                SettingsSteps.Tab(run, "General");
                SettingsSteps.PressRow(run, "Battle Cheats");
                run.Shot("settings-cheats-on");
                // With every row on show, each tab's list is at its longest.
                var view = Scenes.FindAll<PlayerSettingsViewController>().Single(view => view.Id.HasVal);
                foreach (var tab in view.ShownCategories.Select(cat => cat.GetTitle()).ToList())
                {
                    SettingsSteps.Tab(run, tab);
                    SettingsSteps.WheelToTheEnd(run, tab);
                }
            }
        );
        var config = run.Game.Get<IConfig>();
        run.Expect(
            config.Get(Configs.ShowSettingsAdvancedEnabled)
                && config.Get(Configs.ShowSettingsRoleEnabled)
                && config.Get(Configs.CheatEncounterEnabled),
            "the advanced and role settings and the battle cheats on, from the settings"
        );

        MannequinSteps.OpenFromEye(run);
        run.Player.Press("All Stats");
        run.Player.WaitFor(Sheet);
        run.StepFor(1.5f);
        ExpectFilled(run, "the character's sheet", "Primary");
        run.Shot("sheet");
        var spiritual = Target.With<PawnInfoStatSimpleElementWidget>(row => row._titleText.Text == "vs Spiritual");
        run.Player.ScrollTo(spiritual.Within(Sheet), Sheet);
        run.StepFor(0.5f);
        run.Shot("sheet-scrolled");

        run.Player.Press(Target.With<VexarButton>(button => button.SceneObject.Name == "search").Within(Sheet));
        run.Player.WaitFor(Console);
        run.StepFor(1);
        var listing = Scenes.FindAll<DevConsoleViewController>().Single(view => view.Id.HasVal)._contentText.Text;
        run.Expect(
            listing.Contains("\nRules\n", StringComparison.Ordinal),
            "the pawn's rules in the developer's listing"
        );
        run.Shot("developer-listing");
        run.Player.Press(Target.With<BackWidget>().Within(Console));
        run.Player.WaitUntilGone(Console);
        run.Player.Press(Target.With<BackWidget>().Within(Sheet));
        run.Player.WaitUntilGone(Sheet);
        run.Player.WaitFor(Mannequin);
        VisitFromTheDirectory(run, "Store", Target.With<PlayerStoreViewController>(view => view.Id.HasVal), true);
        run.Player.Press(Eye);
        run.Player.WaitFor("Inventory");
        run.StepFor(1);
        run.Player.Press("Inventory");
        run.Player.WaitFor(Target.With<PlayerInventoryViewController>(view => view.Id.HasVal));
        run.StepFor(1);
        VisitFromTheDirectory(
            run,
            "Crafting",
            Target.With<PlayerRecipeBookViewController>(view => view.Id.HasVal),
            false
        );

        // With Full Stats on in the settings' general tab, the rows at their defaults show too.
        InTheSettings(
            run,
            () =>
            {
                SettingsSteps.Tab(run, "General");
                SettingsSteps.PressRow(run, "Full Stats");
            }
        );
        run.Expect(config.Get(Configs.ShowFullPawnInfo), "Full Stats on, from the settings");
        MainRoadScenario.EnterLoneImp(run, map, trip, "first");
        var imp = trip.Baddies.First();
        run.Player.PressInWorld(imp.Anatomy.CenterOfMass.Position);
        trip.DismissLessons();
        // A press on a pawn makes it the target as the press is taken, within a frame or two.
        run.WaitUntil(() => trip.TargetOfPlayer.HasVal, 5, "the imp as the target");
        var hexBar = Target.With<EncounterLocalPawnHexesViewController>(view => view.Id.HasVal);
        run.Player.Press(Target.With<VexarButton>(button => button.SceneObject.Name == "search").Within(hexBar));
        run.Player.WaitFor(Sheet);
        // The fight's clock stops as the sheet opens and goes on as it closes, in the frame of each.
        run.StepFor(1.5f);
        run.Expect(trip.Clock.IsPaused, "the fight held still while the sheet is open");
        ExpectFilled(run, "the imp's sheet", "Primary");
        run.Shot("sheet-imp");
        var size = Target.With<PawnInfoStatCollectionWidget>(group => group._titleText.Text == "Character");
        run.Player.ScrollTo(size.Within(Sheet), Sheet);
        run.StepFor(0.5f);
        run.Expect(
            Scenes
                .FindAll<PawnInfoStatCollectionWidget>()
                .Count(group => group.SceneObject.IsActiveInHierarchy && group._titleText.Text is "Burn" or "Rage")
                == 2,
            "a group for each status effect"
        );
        run.Shot("sheet-imp-end");
        run.Player.Press(Target.With<BackWidget>().Within(Sheet));
        run.Player.WaitUntilGone(Sheet);
        run.StepFor(0.5f);
        run.Expect(!trip.Clock.IsPaused, "the fight going on once the sheet is closed");
    }

    /// <summary>Opens the settings by the eye's Zedoz, does what is asked there, and leaves by the directory's Map.</summary>
    private static void InTheSettings(ScenarioRun run, Action then)
    {
        SettingsSteps.Open(run);
        then();
        SettingsSteps.BackToTheMap(run);
        run.StepFor(1);
    }

    // The character's own eye offers the store and crafting too. The store keeps the eye, whose Map leads back; the
    // recipe book hides it and has its own way back.
    private static void VisitFromTheDirectory(ScenarioRun run, string option, Target screen, bool keepsTheEye)
    {
        var directory = Target.With<PopUpEyeNavigationHubViewController>(view => view.Id.HasVal);
        run.Player.Press(Target.With<MapCharacterStatusWidget>().Within(directory));
        run.StepFor(1);
        run.Player.Press(Target.Mentioning(option).Within(directory));
        run.Player.WaitFor(screen);
        run.StepFor(2);
        run.Shot($"directory-{option.ToLowerInvariant()}");
        if (keepsTheEye)
        {
            run.Player.Press(Target.With<MapCharacterStatusWidget>().Within(directory));
            run.StepFor(1);
            run.Player.Press(Target.Mentioning("Map").Within(directory));
        }
        else
            run.Player.Press(Target.With<BackWidget>().Within(screen));
        run.Player.WaitUntilGone(screen);
        run.Player.WaitFor(Eye);
        run.StepFor(1);
    }

    private static void ExpectFilled(ScenarioRun run, string what, params string[] titles)
    {
        var sheet = Scenes.FindAll<PlayerPawnInfoViewController>().Single(view => view.Id.HasVal);
        run.Expect(!sheet.IsFilling, $"{what} to be built");
        foreach (var title in titles)
            run.Expect(run.Player.Sees(Target.Mentioning(title).Within(Sheet)), $"{what} to have its {title} block");
    }
}
