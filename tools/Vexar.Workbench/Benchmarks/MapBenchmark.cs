using System.Diagnostics;

namespace Vexar.Workbench;

internal sealed class MapBenchmark : Benchmark
{
    private const float Stride = 2;

    public override string Summary =>
        "The whole game on a map of 45 tiles: standing, walking and drawn. Needs a display.";

    public override void Run(Bench bench)
    {
        using var run = new ScenarioRun(seed: 1, TextWriter.Null, bench.Host);
        var stage = new MapStage(run, radius: 3);
        stage.Open();
        stage.WaitForTiles();
        run.StepFor(3);
        bench.MeasureFrames("frame standing still", budgetMs: 1, budgetBytes: 2048);

        Walk(meters: 2000);
        var memory = GC.GetTotalMemory(forceFullCollection: true);
        bench.Report("longest frame of a walk of 10 km, ms", Walk(meters: 10_000), budget: 33);
        bench.Report(
            "memory gained on it, MB",
            (GC.GetTotalMemory(forceFullCollection: true) - memory) / 1e6,
            budget: 10
        );

        using var window = new GameWindow(new("Vexar Workbench") { IsScripted = true });
        var median = bench.MeasureFrames("frame drawn in the window", frames: 100, budgetMs: 33);
        bench.Report("  draws / triangles", $"{window.Statistics.Draws} / {window.Statistics.Triangles}");
        bench.ReportFloor(window, window.Statistics.Draws, median);

        double Walk(int meters)
        {
            var longest = 0d;
            for (var walked = 0f; walked < meters; walked += Stride)
            {
                stage.Move(Stride, bearing: 70);
                var start = Stopwatch.GetTimestamp();
                bench.Host.Step();
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            return longest;
        }
    }
}
