using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>A list wheeled to its end by the player, and held to stop there with its last row whole.</summary>
internal static class ListEnd
{
    /// <summary>
    /// Turns the wheel over the list well past its end (sixty notches of 120 units pass the end of the game's longest
    /// list; the checks fail by name if they did not), then says where the rects that <paramref name="drawn"/> picks
    /// from each live row lie, lowest and highest, and where the window's foot lies, in the window's own units.
    /// </summary>
    public static (float Lowest, float Highest, float Bottom) WheelDown(
        ScenarioRun run,
        VirtualScrollerBehaviour scroller,
        Target list,
        Func<UiTransform, IEnumerable<UiTransform>> drawn
    )
    {
        run.Player.MoveTo(run.Player.Locate(list));
        for (var notch = 0; notch < 60; notch++)
            run.Player.TurnWheel(-1);
        run.StepFor(1);
        var window = scroller._windowRect;
        var corners = scroller
            ._swipeRoot.Children.OfType<UiTransform>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .SelectMany(drawn)
            .SelectMany(rect => rect.GetWorldCorners())
            .Select(corner => window.PointToLocal(corner).Y)
            .ToList();
        return (corners.Min(), corners.Max(), window.Rect.Bottom);
    }

    /// <summary>The last row is live and whole at the foot of the window, with no more blank under it than the list's margin.</summary>
    public static void Expect(
        ScenarioRun run,
        VirtualScrollerBehaviour scroller,
        float lowest,
        float bottom,
        string row,
        bool isShort = false
    )
    {
        run.ExpectEqual(
            scroller.Content.Val.Length - 1,
            scroller._fabsByContentI.Keys[^1],
            $"the last {row} live at the end"
        );
        run.Expect(lowest >= bottom - 1, $"the last {row} whole at the end, {lowest:0} above {bottom:0}");
        run.Expect(
            isShort || lowest - bottom <= scroller.ContentBottomBuffer + scroller.ContentSpacing + 2,
            $"no blank under the last {row}: {lowest - bottom:0} units"
        );
    }
}
