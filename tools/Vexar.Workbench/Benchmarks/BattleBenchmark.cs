using System.Diagnostics;
using Vexar.Core.App;
using Vexar.Core.Encounter;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

internal sealed class BattleBenchmark : Benchmark
{
    private const float FrameRate = 30;
    private const float Seconds = 10;
    private const int Battles = 5;

    private static readonly Target Loading = Target.With<PopUpLoadingViewController>();

    public override string Summary =>
        "Five battles against three enemies in a row, each fought by keys at 30 frames a second and then fled; the "
        + "first and the fifth are timed from the fight's start, lessons left out. Drawn at 540 by 960 when there is a "
        + "display, with the bare GL floor at the same draws.";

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
        for (var battle = 1; battle <= Battles; battle++)
        {
            trip.Enter("bone_patrol", $"bench-{battle}");
            var fight = Fight(run, trip);
            if (battle is 1 or Battles)
                fight.Print(bench, run, $"battle {battle}");
            Leave(run, trip);
        }

        using var process = Process.GetCurrentProcess();
        bench.Report("process memory at most, MB", process.PeakWorkingSet64 >> 20, budget: 600);
    }

    /// <summary>Fights for the planned time, timing only the frames in which the fight's clock runs.</summary>
    private static Measured Fight(ScenarioRun run, BattleTrip trip)
    {
        var planned = run.Host.FramesIn(Seconds);
        var collections = Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount).ToArray();
        var lastFullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var (times, draws) = (new double[planned], new int[planned]);
        var (frames, allocated, triangles, lessons) = (0, 0L, 0, 0);
        var costs = new FrameCosts();
        for (var step = 0; frames < planned && trip.IsFighting && step < 4 * planned; step++)
        {
            // A lesson stops the fight's clock until its button is pressed; those frames are not the fight's.
            if (run.Player.Sees(BattleTrip.Lesson))
            {
                lessons++;
                trip.DismissLessons();
                continue;
            }
            // A cast now and then, and a step to and fro, keep the fight going the whole time.
            if (frames % 45 == 0)
                run.Player.Tap(Key.Digit1);
            else if (frames % 90 == 20)
                run.Player.Tap(frames % 180 == 20 ? Key.D : Key.A);
            costs.Begin();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run.Host.Step();
            times[frames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            costs.End(times[frames], run.Window);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (run.Window is { Statistics: var drawn })
                (draws[frames], triangles) = (drawn.Draws, Math.Max(triangles, drawn.Triangles));
            frames++;
        }

        var collected = Enumerable.Range(0, GC.MaxGeneration + 1).Select(g => GC.CollectionCount(g) - collections[g]);
        return new(
            times[..frames],
            costs,
            draws[..frames],
            triangles,
            allocated,
            lessons,
            trip.IsFighting,
            [.. collected],
            GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != lastFullBlocking
        );
    }

    /// <summary>Flees a fight that is still on, or returns from one that is over, and waits for the map.</summary>
    private static void Leave(ScenarioRun run, BattleTrip trip)
    {
        trip.DismissLessons();
        if (trip.IsFighting)
        {
            run.Player.Press("exit");
            run.Player.Press("Yes");
        }
        else
        {
            run.Player.WaitFor("Return to Map");
            run.Player.Press("Return to Map");
        }
        run.WaitUntil(() => !trip.World.LevelO.Now.HasVal, 60, "the level to close");
        run.Player.WaitUntilGone(Loading);
        run.StepFor(1);
    }

    private sealed record Measured(
        double[] Times,
        FrameCosts Costs,
        int[] Draws,
        int Triangles,
        long Allocated,
        int Lessons,
        bool WasStillOn,
        int[] Collections,
        bool FullBlocking
    )
    {
        public void Print(Bench bench, ScenarioRun run, string name)
        {
            var (times, frames) = (Times.Order().ToArray(), Math.Max(Times.Length, 1));
            var median = times.Length > 0 ? times[frames / 2] : 0;
            bench.Report($"{name}: frames of the fight measured, at {FrameRate:0} a second", Times.Length);
            bench.Report("  lessons dismissed, untimed", Lessons);
            bench.Report("  median frame, ms", median, budget: 33.3);
            bench.Report("  99th percentile frame, ms", $"{(times.Length > 0 ? times[frames * 99 / 100] : 0):F2}");
            bench.Report("  worst frame, ms", $"{(times.Length > 0 ? times[^1] : 0):F2}");
            bench.Report("  bytes allocated per frame", $"{Allocated / frames:N0}");
            bench.Report("  the fight was still on", WasStillOn);
            bench.Report("  collections of generations 0, 1, 2", string.Join(", ", Collections));
            // A background collection of generation 2 lets the frames run; only a full blocking one stops them.
            bench.Report("  a full blocking collection", FullBlocking ? 1 : 0, budget: 0);
            Costs.Print(bench);
            if (run.Window is not { } window || Draws.Length == 0)
                return;
            var draws = Draws.Order().ToArray();
            bench.Report("  draws in a frame, median", draws[draws.Length / 2]);
            bench.Report("  most draws in a frame", draws[^1], budget: 300);
            bench.Report("  most triangles in a frame", Triangles, budget: 50_000);
            bench.ReportFloor(window, draws[draws.Length / 2], median);
        }
    }
}
