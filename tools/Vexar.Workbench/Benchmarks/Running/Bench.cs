using System.Diagnostics;

namespace Vexar.Workbench;

/// <summary>Times the work of a <see cref="Benchmark"/> and prints a row for each measurement.</summary>
internal sealed class Bench(HeadlessHost host, TextWriter output)
{
    public static readonly string Heading = Row("", "median ms", "p99 ms", "worst ms", "bytes", "");

    // Long enough for the runtime to have optimised the hot paths.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public HeadlessHost Host => host;

    public bool IsWithinBudget { get; private set; } = true;

    /// <param name="label">What one run of the work is.</param>
    /// <param name="work">The work, which must bear repeating.</param>
    /// <param name="runs">How many runs are timed.</param>
    /// <param name="budgetMs">The most that the median run may take.</param>
    /// <param name="budgetBytes">The most that the mean run may allocate on this thread.</param>
    /// <param name="tidy">Runs after each run, untimed.</param>
    /// <returns>The median run, in milliseconds.</returns>
    public double Measure(
        string label,
        Action work,
        int runs = 500,
        double? budgetMs = null,
        long? budgetBytes = null,
        Action? tidy = null
    )
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp; tidy?.Invoke())
            work();
        GC.Collect();

        var times = new double[runs];
        var allocated = 0L;
        for (var i = 0; i < runs; i++)
        {
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            tidy?.Invoke();
        }

        Array.Sort(times);
        var (median, bytes) = (times[runs / 2], Math.Ceiling((double)allocated / runs));
        var over = median > budgetMs || bytes > budgetBytes;
        IsWithinBudget &= !over;
        var budget = $"{budgetMs:0.### ms} {budgetBytes:0 bytes}".Trim();
        var verdict = budget == "" ? "" : $"{(over ? "OVER" : "within")} {budget}";
        output.WriteLine(
            Row(label, $"{median:F4}", $"{times[runs * 99 / 100]:F4}", $"{times[^1]:F4}", $"{bytes:N0}", verdict)
        );
        return median;
    }

    /// <summary>Measures <paramref name="repeats"/> calls of <paramref name="work"/> as one run, which may not allocate.</summary>
    public double MeasureRepeated(string what, int repeats, Action<int> work) =>
        Measure(
            $"{repeats} {what}",
            () =>
            {
                for (var i = 0; i < repeats; i++)
                    work(i);
            },
            budgetBytes: 0
        );

    /// <summary>Measures whole frames of whatever is in the host.</summary>
    /// <returns>The median frame, in milliseconds.</returns>
    public double MeasureFrames(string label, int frames = 500, double? budgetMs = null, long? budgetBytes = null) =>
        Measure(label, () => host.Step(), frames, budgetMs, budgetBytes);

    /// <summary>
    /// Times this machine's bare OpenGL at so many draws in the window, in two floors, and prints each with the engine's
    /// median beside it: on a loaded machine the ratio of the two says more than either.
    /// </summary>
    /// <remarks>
    /// The bare floor draws as the engine does, into a picture of the window's size that is then copied to it; the plain
    /// floor draws straight into a window of 540 by 960, as the simplest program would.
    /// </remarks>
    public void ReportFloor(GameWindow window, int draws, double median, double? budget = null)
    {
        var floor = window.TimeBareFrames(Math.Max(draws, 1), frames: 100);
        output.WriteLine(
            Row($"  floor: bare GL at {draws} draws", $"{floor[50]:F4}", $"{floor[99]:F4}", $"{floor[^1]:F4}", "", "")
        );
        if (budget is { } most)
            Report("  median against the floor, times", median / floor[50], budget: most);
        else
            Report("  median against the floor", $"{median / floor[50]:F1}x");

        var plain = window.TimeBareFrames(Math.Max(draws, 1), frames: 100, isPlain: true);
        output.WriteLine(
            Row(
                $"  plain floor: GL straight into the window",
                $"{plain[50]:F4}",
                $"{plain[99]:F4}",
                $"{plain[^1]:F4}",
                "",
                ""
            )
        );
        Report("  median against the plain floor", $"{median / plain[50]:F1}x");
    }

    /// <summary>Prints a line of its own, such as what a frame was spent on.</summary>
    public void Note(string text) => output.WriteLine($"  {text}");

    /// <summary>
    /// The whole game on this bench's host, drawn at 540 by 960 as the game itself draws when there is a display, and
    /// measured without drawing when there is none.
    /// </summary>
    public ScenarioRun StartDrawnRun()
    {
        var run = new ScenarioRun(seed: 1, TextWriter.Null, host);
        try
        {
            // Smooth edges are left to the window, which leaves them out in software.
            run.OpenWindow(drawInterval: 1, smoothsEdges: null);
        }
        catch (WindowUnavailableException)
        {
            Report("no display: frames are measured without drawing", "");
        }
        catch
        {
            run.Dispose();
            throw;
        }
        return run;
    }

    /// <summary>Prints a figure that is not a time, such as a count of draws.</summary>
    public void Report(string label, object value) => output.WriteLine($"  {label, -56}{value, 10}");

    /// <summary>Prints a figure that has a budget.</summary>
    public void Report(string label, double value, double budget)
    {
        IsWithinBudget &= value <= budget;
        output.WriteLine(Row(label, $"{value:F2}", "", "", "", $"{(value > budget ? "OVER" : "within")} {budget}"));
    }

    private static string Row(string label, string median, string high, string worst, string bytes, string verdict) =>
        $"  {label, -56}{median, 10}{high, 10}{worst, 10}{bytes, 13}  {verdict}".TrimEnd();
}
