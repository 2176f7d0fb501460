using System.Diagnostics;
using Vexar.Core.App;
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

internal sealed class BattleBenchmark : Benchmark
{
    private const float FrameRate = 30;
    private const float Seconds = 10;

    public override string Summary =>
        "A battle level against three enemies, fought by keys at 30 frames a second on the low preset, in a window "
        + "of 540 by 960 when there is a display.";

    public override void Run(Bench bench)
    {
        bench.Host.FrameLength = 1 / FrameRate;
        using var run = new ScenarioRun(seed: 1, TextWriter.Null, bench.Host);
        try
        {
            // As the game itself would draw here: smooth edges are left to the window, which leaves them out in software.
            run.OpenWindow(drawInterval: 1, smoothsEdges: null);
        }
        catch (WindowUnavailableException)
        {
            bench.Report("no display: frames are measured without drawing", "");
        }

        var trip = new BattleTrip(run);
        trip.LogIn();
        var config = run.Game.Get<IConfigCanGetSetUser>();
        config.ActiveUserConfig.GetBinding(Configs.MasterGraphicsQuality).Set(MasterGraphicsQualityConfig.Low);
        config.Refresh();
        trip.Enter("bone_patrol", "bench");
        run.StepFor(1);
        bench.Report("enemies on the board", trip.Baddies.Length);

        var planned = run.Host.FramesIn(Seconds);
        var collections = Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount).ToArray();
        var lastFullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var frames = 0;
        var (times, allocated, draws, triangles) = (new double[planned], 0L, 0, 0);
        for (var frame = 0; frame < planned && trip.IsFighting; frame++)
        {
            // A cast now and then, and a step to and fro, keep the fight going the whole time.
            if (frame % 45 == 0)
                run.Player.Tap(Key.Digit1);
            else if (frame % 90 == 20)
                run.Player.Tap(frame % 180 == 20 ? Key.D : Key.A);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run.Host.Step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (run.Window is { Statistics: var drawn })
                (draws, triangles) = (Math.Max(draws, drawn.Draws), Math.Max(triangles, drawn.Triangles));
            frames = frame + 1;
        }

        var measured = times[..frames];
        Array.Sort(measured);
        bench.Report($"frames of the fight measured, at {FrameRate:0} a second", frames);
        bench.Report("  median frame, ms", measured[frames / 2], budget: 33.3);
        bench.Report("  99th percentile frame, ms", $"{measured[frames * 99 / 100]:F2}");
        bench.Report("  worst frame, ms", $"{measured[^1]:F2}");
        bench.Report("  bytes allocated per frame", $"{allocated / frames:N0}");
        if (run.Window is not null)
        {
            bench.Report("  most draws in a frame", draws, budget: 300);
            bench.Report("  most triangles in a frame", triangles, budget: 50_000);
        }
        bench.Report("  the fight was still on", trip.IsFighting);
        var collected = Enumerable.Range(0, GC.MaxGeneration + 1).Select(g => GC.CollectionCount(g) - collections[g]);
        bench.Report("  collections of generations 0, 1, 2", string.Join(", ", collected));
        // A background collection of generation 2 lets the frames run; only a full blocking one stops them.
        var fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != lastFullBlocking;
        bench.Report("  a full blocking collection", fullBlocking ? 1 : 0, budget: 0);
        using var process = Process.GetCurrentProcess();
        bench.Report("  process memory at most, MB", process.PeakWorkingSet64 >> 20, budget: 600);
    }
}
