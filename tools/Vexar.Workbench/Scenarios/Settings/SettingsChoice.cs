using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>Picks a named value of a setting as a player does: opens the row that offers it, then presses it there.</summary>
internal static class SettingsChoice
{
    public static void Choose(ScenarioRun run, Target screen, Target list, string label)
    {
        var player = run.Player;
        // The arrow of the row that has an entry reading so.
        var offering = Target
            .With<VexarButton>(button =>
                button.SceneObject.GetInParents<SettingsExpandableEnumWidget>() is { } row
                && row._expandButton == button
                && row.Entries.Any(entry => entry.Text == label)
            )
            .Within(screen);
        player.ScrollTo(offering, list);
        var row = offering.Matches.First().SceneObject.GetInParents<SettingsExpandableEnumWidget>()!;
        run.Expect(!row.IsCurrentlyExpanded, $"the row offering {label} to start folded");
        player.Press(row._expandButton);
        run.WaitUntil(() => row.IsCurrentlyExpanded, 5, $"the row offering {label} to open");
        // Once open, the list below has made room for it.
        run.StepFor(0.5f);
        var entry = row.Entries.First(entry => entry.Text == label);
        player.ScrollTo(entry, list);
        run.Shot($"choosing-{label.ToLowerInvariant()}");
        player.Press(entry);
        run.StepFor(0.2f);
        // A choice may rebuild the whole screen, which takes the row away.
        run.Expect(
            !row.IsCurrentlyExpanded
                && (!row.Entries.Any() || row.Selected.HasValOut(out var chosen) && chosen == entry),
            $"{label} to be chosen and its row to fold"
        );
    }
}
