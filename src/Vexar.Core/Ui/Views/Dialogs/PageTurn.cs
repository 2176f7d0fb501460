using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>The page sums the paged pop-ups share: how many pages, which one a swipe turns to, and its "n/m" label.</summary>
internal static class PageTurn
{
    /// <summary>The last page's index: -1 without entries, and as far as can be counted with no room on a page.</summary>
    public static int MaxPageIndex(int count, int pageSize)
    {
        var pages = Math.Ceiling(count / (double)pageSize);
        return double.IsInfinity(pages) || double.IsNaN(pages) ? int.MaxValue : (int)pages - 1;
    }

    /// <summary>The page a swipe by <paramref name="step"/> lands on, round and round.</summary>
    public static int Step(int current, int step, int maxPageIndex) =>
        (current + step).Wrap(0, Math.Max(0, maxPageIndex));

    /// <summary>"n/m" for the page shown, or nothing when there is one page or none.</summary>
    public static string Label(int current, int maxPageIndex) =>
        maxPageIndex >= 1
            ? $"{(current + 1).ToString(CultureInfo.InvariantCulture)}/{(maxPageIndex + 1).ToString(CultureInfo.InvariantCulture)}"
            : "";
}
