using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// The settings as a player reaches them from the map: the eye, its Zedoz and the device's Settings; then across the
/// tabs, onto a row, and back to the map.
/// </summary>
internal static class SettingsSteps
{
    public static readonly Target Screen = Target.With<PlayerSettingsViewController>();
    public static readonly Target List = Target.With<VirtualScrollerBehaviour>().Within(Screen);
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Hub = Target.With<PopUpEyeNavigationHubViewController>(view => view.Id.HasVal);
    public static readonly Target Directory = Target.With<ZedozDirectoryViewController>(view => view.Id.HasVal);

    public static void Open(ScenarioRun run)
    {
        var player = run.Player;
        player.Press(Eye);
        var zedoz = ((Target)"Zedoz").Within(Hub);
        player.WaitFor(zedoz);
        run.StepFor(1);
        player.Press(zedoz);
        var settings = ((Target)"Settings").Within(Directory);
        player.WaitFor(settings);
        run.StepFor(1);
        player.Press(settings);
        player.WaitFor(Screen);
        run.StepFor(1.5f);
    }

    public static void Tab(ScenarioRun run, string tab)
    {
        run.Player.Press(Target.With<VexarButton>(button => button.Caption.Text == tab).Within(Screen));
        run.StepFor(1);
    }

    /// <summary>Scrolls the open tab to a row and presses it.</summary>
    public static void PressRow(ScenarioRun run, string row)
    {
        run.Player.ScrollTo(((Target)row).Within(Screen), List);
        run.Player.Press(((Target)row).Within(Screen));
        run.StepFor(1);
    }

    /// <summary>Switches on the advanced rows of the App tab, and then the testers' rows that they bring.</summary>
    public static void ShowTesterSettings(ScenarioRun run)
    {
        Tab(run, "App");
        PressRow(run, "Show Advanced Settings");
        // The switch lays the categories out again, from the first.
        Tab(run, "App");
        PressRow(run, "Show Tester Settings");
    }

    /// <summary>Sends the tester somewhere else through the Location row of the open tab, as the tester's tool does.</summary>
    public static void TeleportTo(ScenarioRun run, Coordinate to)
    {
        var player = run.Player;
        PressRow(run, "Location");
        player.Press("Teleport to Coordinate");
        var field = Target.With<PopUpInputFieldViewController>();
        player.Fill(player.WaitFor(field).GetAllInChildren<TextField>()[0], to.ToInputString());
        run.StepFor(0.5f);
        player.Press(((Target)"Confirm").Within(field));
        player.WaitUntilGone(field);
        run.StepFor(1);
    }

    // However tall its rows, the wheel takes a tab to its last row, whole, and no further than the list's own margin.
    public static void WheelToTheEnd(ScenarioRun run, string tab)
    {
        var scroller = Scenes.FindAll<PlayerSettingsViewController>().Single(view => view.Id.HasVal)._scroller;
        var (lowest, highest, bottom) = ListEnd.WheelDown(run, scroller, List, row => [row]);
        run.Trace(
            $"{tab}: window {bottom:0}..{scroller._windowRect.Rect.Top:0}, lowest row {lowest:0}, last live {scroller._fabsByContentI.Keys[^1]} of {scroller.Content.Val.Length}"
        );
        run.Shot($"tab-{tab.ToLowerInvariant()}-end");
        // A list shorter than its window stays at its start.
        var isShort = scroller._fabsByContentI.Keys[0] == 0 && highest <= scroller._windowRect.Rect.Top + 1;
        ListEnd.Expect(run, scroller, lowest, bottom, $"row of {tab}", isShort);
    }

    /// <summary>Leaves by the device's Map, back to the eye.</summary>
    public static void BackToTheMap(ScenarioRun run)
    {
        var player = run.Player;
        player.Press(((Target)"Map").Within(Target.With<ZedozDirectoryViewController>()));
        player.WaitUntilGone(Screen);
        player.WaitFor(Eye);
    }
}
