using System.Diagnostics;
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
        + "display, with the bare and the plain GL floors at the same draws.";

    public override void Run(Bench bench)
    {
        bench.Host.FrameLength = 1 / FrameRate;
        using var run = bench.StartDrawnRun();

        var trip = new BattleTrip(run);
        trip.LogIn();
        // A player picks the first battle on the map, as every later one: the map's own arrival is not the battle's.
        new MapTrip(run).WaitForMap();
        run.StepFor(1);
        var wayIn = 0.0;
        string[] slowestWayIn = [];
        string[] slowestFirstWayIn = [];
        var firstWayIn = 0.0;
        var firstWayInCompiled = 0L;
        for (var battle = 1; battle <= Battles; battle++)
        {
            using (var watch = new FrameWatch(run.Window))
            {
                trip.Enter("bone_patrol", $"bench-{battle}");
                // The first waits for the code warmer behind its loading screen, if the warmer is still at work.
                if (battle == 1)
                    (firstWayIn, slowestFirstWayIn, firstWayInCompiled) = (
                        watch.WorstMs,
                        [.. watch.Slowest(2)],
                        watch.Compiled
                    );
                else if (watch.WorstMs > wayIn)
                {
                    wayIn = watch.WorstMs;
                    slowestWayIn = [.. watch.Slowest(2)];
                }
            }
            var fight = Fight(run, trip);
            if (battle is 1 or Battles)
                fight.Print(bench, run, $"battle {battle}");
            Leave(run, trip);
        }
        bench.Report("way into battle 1, worst frame, ms", firstWayIn, budget: 50);
        foreach (var line in slowestFirstWayIn)
            bench.Note($"  {line}");
        bench.Report("  methods compiled on the main thread", firstWayInCompiled);
        bench.Report("way into battles 2 to 5, worst frame, ms", wayIn, budget: 50);
        foreach (var line in slowestWayIn)
            bench.Note($"  {line}");

        using var process = Process.GetCurrentProcess();
        bench.Report("process memory at most, MB", process.PeakWorkingSet64 >> 20, budget: 450);
    }

    /// <summary>Fights for the planned time, timing only the frames in which the fight's clock runs.</summary>
    internal static Measured Fight(ScenarioRun run, BattleTrip trip)
    {
        var planned = run.Host.FramesIn(Seconds);
        var series = new FrameSeries();
        var lessons = 0;
        for (var step = 0; series.Count < planned && trip.IsFighting && step < 4 * planned; step++)
        {
            // A lesson stops the fight's clock until its button is pressed; those frames are not the fight's.
            if (run.Player.Sees(BattleTrip.Lesson))
            {
                lessons++;
                trip.DismissLessons();
                continue;
            }
            // A cast now and then, and a step to and fro, keep the fight going the whole time.
            var frames = series.Count;
            if (frames % 45 == 0)
                run.Player.Tap(Key.Digit1);
            else if (frames % 90 == 20)
                run.Player.Tap(frames % 180 == 20 ? Key.D : Key.A);
            series.Step(run);
        }
        return new(series, lessons, trip.IsFighting);
    }

    /// <summary>Flees a fight that is still on, or returns from one that is over, and waits for the map.</summary>
    private static void Leave(ScenarioRun run, BattleTrip trip)
    {
        trip.Leave();
        run.WaitUntil(() => !trip.World.LevelO.Now.HasVal, 60, "the level to close");
        run.Player.WaitUntilGone(Loading);
        run.StepFor(1);
    }

    internal sealed record Measured(FrameSeries Series, int Lessons, bool WasStillOn)
    {
        public void Print(Bench bench, ScenarioRun run, string name)
        {
            bench.Report($"{name}, at {FrameRate:0} frames a second; lessons dismissed, untimed", Lessons);
            bench.Report("  the fight was still on", WasStillOn);
            Series.Print(
                bench,
                run,
                $"{name}",
                p99Budget: 33,
                bytesBudget: 2048,
                worstBudget: 50,
                noOldCollections: true,
                floorBudget: 2.5
            );
        }
    }
}
