using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>Picks a named value of a setting as a player does: opens the row that offers it, then presses it there.</summary>
internal static class SettingsChoice
{
    public static void Choose(ScenarioRun run, Target screen, Target list, string label) =>
        Choose(run, screen, list, label, byKeys: false);

    /// <summary>The same with Tab, to go to the row's arrow and then to the value, and Enter, to press each.</summary>
    public static void ChooseByKeys(ScenarioRun run, Target screen, Target list, string label) =>
        Choose(run, screen, list, label, byKeys: true);

    private static void Choose(ScenarioRun run, Target screen, Target list, string label, bool byKeys)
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
        Press(run, row._expandButton, byKeys);
        // A row opens in the frame its arrow is pressed, and unrolls over the interface's ease.
        run.WaitUntil(() => row.IsCurrentlyExpanded, 5, $"the row offering {label} to open");
        // Once open, the list below has made room for it: the player scrolls to the value, which then shows whole.
        run.StepFor(0.5f);
        var entry = row.Entries.First(entry => entry.Text == label);
        player.ScrollTo(entry, list);
        var window = list.Matches.First();
        // A value that shows only in part is wheeled on into the window, as a player looks for the whole of it.
        for (var notch = 0; notch < 10 && !IsWhollyIn((UiTransform)entry.Transform, window); notch++)
            player.TurnWheel(IsBelow((UiTransform)entry.Transform, window) ? -1 : 1);
        var cut = row
            .Entries.Where(entry => entry.Text == label && !IsWhollyIn((UiTransform)entry.Transform, window))
            .Select(entry => entry.Text);
        run.Expect(!cut.Any(), $"the open row's entry in the list's window, not cut: {string.Join(", ", cut)}");
        if (byKeys)
            TabTo(run, entry);
        run.Shot($"choosing-{label.ToLowerInvariant()}");
        Press(run, entry, byKeys);
        run.StepFor(0.2f);
        // A choice may rebuild the whole screen, which takes the row away.
        run.Expect(
            !row.IsCurrentlyExpanded
                && (!row.Entries.Any() || row.Selected.HasValOut(out var chosen) && chosen == entry),
            $"{label} to be chosen and its row to fold"
        );
    }

    private static void Press(ScenarioRun run, Component target, bool byKeys)
    {
        if (!byKeys)
        {
            run.Player.Press(target);
            return;
        }
        TabTo(run, target);
        run.Player.Tap(Key.Enter);
        run.Step(2);
    }

    /// <summary>Presses Tab until the keys are on the target, whose key stop sits on its face.</summary>
    // Each tab moves one stop on, and a settings tab holds far fewer than forty; past them the run fails by name.
    private static void TabTo(ScenarioRun run, Component target)
    {
        for (var tabs = 0; tabs < 40; tabs++)
        {
            if (UiInput.Selected is KeyStop stop && IsOn(stop, target))
                return;
            run.Player.Tap(Key.Tab);
            run.Step(2);
        }
        throw new ScenarioFailure($"Tab never reached {target}");
    }

    private static bool IsWhollyIn(UiTransform place, UiTransform window)
    {
        var rect = place.Rect;
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max])
            if (
                place.LocalToScreen(corner) is not { } pixel
                || window.ScreenToLocal(pixel) is not { } seen
                || seen.Y < window.Rect.Bottom - 1
                || seen.Y > window.Rect.Top + 1
            )
                return false;
        return true;
    }

    private static bool IsBelow(UiTransform place, UiTransform window) =>
        place.LocalToScreen(new(place.Rect.Center.X, place.Rect.Bottom)) is { } pixel
        && window.ScreenToLocal(pixel) is { } seen
        && seen.Y < window.Rect.Bottom;

    private static bool IsOn(KeyStop stop, Component target)
    {
        for (var node = stop.Transform; node is not null; node = node.Parent)
            if (node == target.Transform)
                return true;
        return false;
    }
}
