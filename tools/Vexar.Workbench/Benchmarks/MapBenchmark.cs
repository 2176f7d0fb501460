/*
 * Runs the game on one map through three stretches in a fixed order: standing, walking and being
 * carried. The player moves by having the location overridden before each step, so the frame that
 * is timed is the one that meets the new place. Memory is compared only around the long ride,
 * after a shorter one.
 */
using System.Diagnostics;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class MapBenchmark : Benchmark
{
    private const float FrameRate = 30;

    // A brisk walk, and the stride of a player who is carried fast over the map, which keeps tiles coming in.
    private const float WalkingPace = 1.5f;
    /// <summary>
    /// In metres a frame: at 30 frames a second it makes 60 m a second.
    /// </summary>
    private const float FastStride = 2;

    public override string Summary =>
        "The whole game on a map of 45 tiles at 30 frames a second: standing, walking, and carried fast for 10 km. "
        + "Drawn at 540 by 960 when there is a display, with the bare and the plain GL floors at the same draws.";

    public override void Run(Bench bench)
    {
        bench.Host.FrameLength = 1 / FrameRate;
        using var run = bench.StartDrawnRun();

        var stage = new MapStage(run, radius: 3);
        stage.Open();
        stage.WaitForTiles();
        run.StepFor(3);

        var standing = new FrameSeries();
        for (var i = 0; i < 300; i++)
            standing.Step(run);
        standing.Print(bench, run, "standing still", bytesBudget: 2048);

        var walking = new FrameSeries();
        for (var i = 0; i < 600; i++)
        {
            // Each frame moves 1.5 / 30 = 0.05 m, so the 600 frames cover 30 m in 20 seconds.
            stage.Location.SetOverrideLocation(
                stage.Location.Location.GetWithRangeAndBearingDelta(WalkingPace / FrameRate, bearing: 70)
            );
            walking.Step(run);
        }
        walking.Print(bench, run, "walking at 1.5 m a second");

        // The figures of this first kilometre are dropped. It goes before the memory reading so
        // that what a ride loads once is already counted, and the gain below is growth over the
        // long ride.
        Walk(new FrameSeries(), meters: 1000);
        // Both readings force a full collection, so garbage not yet collected does not pass for
        // growth.
        var memory = GC.GetTotalMemory(forceFullCollection: true);
        var fast = Walk(new FrameSeries(), meters: 10_000);
        fast.Print(bench, run, "carried 10 km at 2 m a frame", p99Budget: 33);
        bench.Report(
            "  memory gained on it, MB",
            (GC.GetTotalMemory(forceFullCollection: true) - memory) / 1e6,
            budget: 10
        );

        using var process = Process.GetCurrentProcess();
        // The shift by 20 turns bytes into whole mebibytes. The peak is that of the process since
        // it started, not of the last stretch alone.
        bench.Report("process memory at most, MB", process.PeakWorkingSet64 >> 20, budget: 450);

        // Steps one frame for every 2 m, so 10,000 m take 5,000 frames, and hands back the series
        // it was given.
        FrameSeries Walk(FrameSeries series, int meters)
        {
            for (var walked = 0f; walked < meters; walked += FastStride)
            {
                stage.Location.SetOverrideLocation(
                    stage.Location.Location.GetWithRangeAndBearingDelta(FastStride, bearing: 70)
                );
                series.Step(run);
            }
            return series;
        }
    }
}
