using System.Diagnostics;

namespace Vexar.Workbench;

/// <summary>
/// Times a run of whole frames one by one, with what they allocate, the collections that fall among them, the draws
/// each makes and what the slowest are made of, and prints it all with the bare and the plain GL floors beside the
/// median.
/// </summary>
internal sealed class FrameSeries
{
    private readonly List<double> _times = [];
    private readonly List<int> _draws = [];
    private readonly FrameCosts _costs = new();
    private readonly int[] _collectionsBefore = Collections();
    private readonly int _fullBlockingBefore = (int)GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
    private long _allocated;
    private int _triangles;

    public int Count => _times.Count;

    /// <summary>Steps one frame of the host and measures it.</summary>
    public void Step(ScenarioRun run)
    {
        _costs.Begin();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        run.Host.Step();
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _costs.End(time, run.Window);
        _times.Add(time);
        if (run.Window is { Statistics: var drawn })
        {
            _draws.Add(drawn.Draws);
            _triangles = Math.Max(_triangles, drawn.Triangles);
        }
    }

    /// <param name="p99Budget">The most that the 99th percentile frame may take, if it has a budget.</param>
    /// <param name="bytesBudget">The most that a frame may allocate on average, if it has a budget.</param>
    /// <param name="worstBudget">The most that the slowest frame may take, if it has a budget.</param>
    /// <param name="noOldCollections">Whether a collection of generation 1 or 2 fails the series.</param>
    /// <param name="floorBudget">The most that the median frame may take against the floor, drawn, if it has a budget.</param>
    public void Print(
        Bench bench,
        ScenarioRun run,
        string name,
        double? p99Budget = null,
        double? bytesBudget = null,
        double? worstBudget = null,
        bool noOldCollections = false,
        double? floorBudget = null
    )
    {
        var collected = Collections().Select((count, generation) => count - _collectionsBefore[generation]);
        var times = _times.Order().ToArray();
        var frames = Math.Max(times.Length, 1);
        var (median, p99, worst) =
            times.Length > 0 ? (times[frames / 2], times[frames * 99 / 100], times[^1]) : (0, 0, 0);
        bench.Report($"{name}: frames measured", times.Length);
        bench.Report("  median frame, ms", median, budget: 33.3);
        if (p99Budget is { } most)
            bench.Report("  99th percentile frame, ms", p99, budget: most);
        else
            bench.Report("  99th percentile frame, ms", $"{p99:F2}");
        if (worstBudget is { } slowest)
            bench.Report("  worst frame, ms", worst, budget: slowest);
        else
            bench.Report("  worst frame, ms", $"{worst:F2}");
        if (bytesBudget is { } bytes)
            bench.Report("  bytes allocated per frame", _allocated / frames, budget: bytes);
        else
            bench.Report("  bytes allocated per frame", $"{_allocated / frames:N0}");
        var counts = collected.ToArray();
        bench.Report("  collections of generations 0, 1, 2", string.Join(", ", counts));
        if (noOldCollections)
            bench.Report("  collections of generations 1 and 2", counts.Skip(1).Sum(), budget: 0);
        // A background collection of generation 2 lets the frames run; only a full blocking one stops them.
        var fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != _fullBlockingBefore;
        bench.Report("  a full blocking collection", fullBlocking ? 1 : 0, budget: 0);
        _costs.Print(bench);
        if (run.Window is not { } window || _draws.Count == 0)
            return;
        var draws = _draws.Order().ToArray();
        bench.Report("  draws in a frame, median", draws[draws.Length / 2]);
        bench.Report("  most draws in a frame", draws[^1], budget: 300);
        bench.Report("  most triangles in a frame", _triangles, budget: 50_000);
        bench.ReportFloor(window, draws[draws.Length / 2], median, floorBudget);
    }

    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];
}
