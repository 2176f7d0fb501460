/*
 * Opens screens one after another in a single logged-in run and times each while it stands open.
 * Run works the pointer through the eye's titles, the stat sheet and then the ascension tree, and
 * hands each open screen to Measure, which gathers its frames in a FrameSeries and prints them.
 * Each visit sets out from the map, so the way back comes before the next screen.
 */
using System.Diagnostics;
using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

internal sealed class ScreensBenchmark : Benchmark
{
    private const float FrameRate = 30;
    /// <summary>
    /// At 30 a second, 150 frames make the 5 s that the summary states in words, so a change to
    /// either constant needs the text changed too.
    /// </summary>
    private const int Frames = 150;

    /// <summary>
    /// Matches only a view whose Id has a value, so a wait for it passes over one without.
    /// </summary>
    private static readonly Target Sheet = Target.With<PlayerPawnInfoViewController>(view => view.Id.HasVal);
    private static readonly Target Header = Target.With<AscensionHeaderViewController>(view => view.Id.HasVal);
    private static readonly Target Tree = Target.With<AscensionTreeViewController>(view => view.Id.HasVal);

    public override string Summary =>
        "Each screen of the eye, the stat sheet and the ascension tree, opened from the map by pointer and left open for "
        + "5 s at 30 frames a second. Drawn at 540 by 960 when there is a display, with the bare and the plain GL floors at the same draws.";

    public override void Run(Bench bench)
    {
        bench.Host.FrameLength = 1 / FrameRate;
        using var run = bench.StartDrawnRun();

        var map = new MapTrip(run);
        // A tester, who may meditate at a waystone.
        run.Game.StartLoggedIn(
            new("ascetic@example.com", Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        map.ReadMail();
        var tour = new EyeTour(run);
        tour.TakeHome();
        foreach (var title in tour.Titles)
        {
            tour.Open(title);
            Measure(bench, run, title);
            run.Expect(tour.TryBackToMap(), $"the way back to the map from {title}");
        }

        tour.Open(run.Game.Get<ILocRepo>().GetAsEngineKey(AppLocKey.Profile_Title, []));
        run.Player.Press("All Stats");
        run.Player.WaitFor(Sheet);
        Measure(bench, run, "the stat sheet");
        run.Expect(tour.TryBackToMap(), "the way back to the map from the stat sheet");

        var waystone = AscensionScenario.SwitchOnWaystonesAndGoToOne(run);
        map.WaitForMap();
        var pos = run
            .Game.Get<IUserPresence>()
            .LocalCharacterO.Val.Ascension.Space.TryGetPosForTile(waystone.X, waystone.Y);
        var pin = map.NearestInReach(
            chassis => chassis.PinInstanceId.ToString().EndsWith("_ascension_root", StringComparison.Ordinal),
            "the waystone"
        );
        map.Tap(pin);
        run.StepFor(1);
        run.Player.Press(((Target)LocalMapStateSystem.Meditate).Within(MapTrip.PinPanel));
        AscensionScenario.OpenedTree(run, pos.Val);
        Measure(bench, run, "the ascension tree");
        run.Player.Press(Target.With<BackWidget>().Within(Header));
        run.Player.WaitUntilGone(Tree);

        using var process = Process.GetCurrentProcess();
        // The peak counts from the process's start, not from this run's; the shift by 20 divides
        // bytes by 1,048,576.
        bench.Report("process memory at most, MB", process.PeakWorkingSet64 >> 20, budget: 600);
    }

    // The screen is let settle first: what it builds as it opens is the opening's, not the standing screen's.
    private static void Measure(Bench bench, ScenarioRun run, string screen)
    {
        run.StepFor(2);
        // Made only after the settling, because its constructor takes the collection counts that
        // Print subtracts.
        var series = new FrameSeries();
        for (var i = 0; i < Frames; i++)
            series.Step(run);
        // Of 150 sorted times the 99th percentile is index 150 * 99 / 100 = 148, the second
        // slowest, so one slow frame alone cannot break the 33 ms.
        series.Print(bench, run, screen, p99Budget: 33, bytesBudget: 2048);
    }
}
