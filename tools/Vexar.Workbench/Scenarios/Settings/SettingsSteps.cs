using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>The settings as a player reaches them from the eye: in, across the tabs, onto a row, and back to the map.</summary>
internal static class SettingsSteps
{
    public static readonly Target Screen = Target.With<PlayerSettingsViewController>();
    public static readonly Target List = Target.With<VirtualScrollerBehaviour>().Within(Screen);
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();

    public static void Open(ScenarioRun run)
    {
        var player = run.Player;
        player.Press(Eye);
        player.WaitFor("Settings");
        run.StepFor(1);
        player.Press("Settings");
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

    /// <summary>Leaves by the device's Map, back to the eye.</summary>
    public static void BackToTheMap(ScenarioRun run)
    {
        var player = run.Player;
        player.Press(((Target)"Map").Within(Target.With<ZedozDirectoryViewController>()));
        player.WaitUntilGone(Screen);
        player.WaitFor(Eye);
    }
}
