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
    public void Measure(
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
    }

    /// <summary>Measures whole frames of whatever is in the host.</summary>
    public void MeasureFrames(string label, int frames = 500, double? budgetMs = null, long? budgetBytes = null) =>
        Measure(label, () => host.Step(), frames, budgetMs, budgetBytes);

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
