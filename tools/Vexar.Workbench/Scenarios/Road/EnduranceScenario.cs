using System.Diagnostics;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// Thirty rounds of the main road, each a battle at a pin, back to the map, a look at every screen of the eye and a
/// meditation at a waystone, watching what the process holds: what a round makes, a round must let go.
/// </summary>
/// <remarks>
/// The figures are read as each fight begins. By then the map, with the pins, bodies and tiles that the server happened
/// to put around the avatar, has been unloaded, and the fight is always against a lone imp; what remains is what lasts
/// from round to round, so that what a map or an earlier fight left behind shows, and the chance of the map does not.
/// </remarks>
internal sealed class EnduranceScenario : Scenario
{
    private const int Rounds = 30;

    /// <summary>The rounds before this one fill the caches and pools, which may grow.</summary>
    private const int SettledRound = 5;

    private const long MostMegabytes = 600;

    /// <summary>Rounds fought on a level fought on before, which the growth is measured over.</summary>
    private const int FewestAlike = 10;

    // The map looks in the mailbox 5 s after it is left alone, and every 3 s after that: a second past a look.
    private const float MailPatience = MailCheckClock.FirstCheckDelay + MapFlow.VexarEventFrequency + 1;

    // Twice the usual length: the game is built for 30 frames a second, and so the rounds take half the stepping.
    private const float FrameLength = 1f / 30;

    public override string Summary =>
        $"Wins {Rounds} battles at pins, one after another, opening every screen of the eye after each, with the stat sheet, the gear, the messages and a call, and the ascension tree at a waystone, and checks that from round {SettledRound} on the objects in "
        + "use, handles, subscriptions, sounds, the heap and the native heap stop growing, under 600 MB and with no full blocking collection.";

    public override void Play(ScenarioRun run)
    {
        run.Host.FrameLength = FrameLength;
        // The host's record of every line logged would grow with the rounds; the errors are judged all the same.
        run.Host.KeepsLog = false;
        Utilities.Subscriptions.IsCounting = true;
        var map = new MapTrip(run);
        // A tester, who may show the waystones and meditate at one: each round ends in the ascension tree too.
        run.Game.StartLoggedIn(
            new("ascetic@example.com", Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        run.StepFor(2);
        var waystone = AscensionScenario.SwitchOnWaystonesAndWalkToOne(run, map);
        map.WaitForMap();
        var tour = new EyeTour(run);
        tour.TakeHome();

        // Each round ends where the first began, so that the server keeps the avatar among the same pins.
        var start = map.Location;
        var figures = new List<Holdings>();
        var watch = Stopwatch.StartNew();
        var stoppedRounds = 0;
        // The figures are read after a full collection of the scenario's own, which must not count, and so is the one
        // that the game makes behind a battle's loading screen, on purpose: only those in play are pauses a player feels.
        using var collections = new CollectionWatch();
        // The game's own buffers come from pools that let go of them at the way into a fight; those of the libraries and
        // the server from the runtime's, which let go of them by the clock, and so are told apart.
        using var pools = new SharedPoolWatch();
        var fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        void CountFullBlocking(int round)
        {
            if (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != fullBlocking)
            {
                stoppedRounds++;
                var reasons = string.Join(", ", collections.TakeFullBlocking());
                run.Measure($"round {round} had a full blocking collection; lately: {reasons}");
            }
            fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        }

        for (var round = 1; round <= Rounds; round++)
        {
            var held = default(Holdings);
            MainRoadScenario.Battle(
                run,
                map,
                $"round {round}",
                atFight: () =>
                {
                    var level = run.Game.Get<IEncounterWorld>().LevelO.Now.Val.SceneObject.Scene.Name;
                    held = Holdings.Now(new(round, level), run.Window);
                    fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
                    collections.TakeFullBlocking();
                    run.Measure(
                        $"the runtime's shared pools to round {round}, made/let go of by the clock: {pools.Take()}"
                    );
                },
                beforeLoading: () => CountFullBlocking(round)
            );
            map.WalkBackTo(start);
            CollectMail(run);
            tour.VisitAll();
            Meditate(run, map, waystone);
            CountFullBlocking(round);
            figures.Add(held);
            using (var now = Process.GetCurrentProcess())
                run.Measure(
                    $"at the fight of round {round, 2} ({watch.Elapsed.TotalSeconds:F0} s, {now.WorkingSet64 >> 20} MB, "
                        + $"{GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB committed to the heap, {NativeHeap.Describe()}): {held}"
                );
        }

        var (growth, steps) = Holdings.Growth(figures[(SettledRound - 1)..]);
        using var process = Process.GetCurrentProcess();
        var mostMb = process.PeakWorkingSet64 >> 20;
        run.Measure($"growth in a round from round {SettledRound} to {Rounds}, over {steps} rounds: {growth}");
        run.Expect(steps >= FewestAlike, $"at least {FewestAlike} rounds on a level fought on before, not {steps}");
        run.Measure($"process memory at most {mostMb} MB; rounds with a full blocking collection: {stoppedRounds}");
        // The C library's account of its heap is read only on Linux, and there from glibc 2.33 on; elsewhere the native
        // figure stands at nought, and the growth check cannot speak for it.
        if (NativeHeap.Now() is null)
            run.Measure("the C library's heap cannot be read here, so its growth is not weighed");
        run.Expect(growth.IsWithin(Holdings.Slack), $"nothing to grow from round {SettledRound} on, but {growth}");
        run.Expect(mostMb < MostMegabytes, $"the process to stay under {MostMegabytes} MB, not reach {mostMb} MB");
        run.Expect(stoppedRounds == 0, $"no full blocking collection in a round, but {stoppedRounds} had one");
    }

    /// <summary>Meditates at the waystone where the rounds begin, looks at its place in the ascension tree, and comes back.</summary>
    private static void Meditate(ScenarioRun run, MapTrip map, MapTileId waystone)
    {
        var player = run.Player;
        var ascension = run.Game.Get<IUserPresence>().LocalCharacterO.Val.Ascension;
        var pos = ascension.Space.TryGetPosForTile(waystone.X, waystone.Y).Val;
        var pin = map.NearestInReach(
            chassis => chassis.PinInstanceId.ToString().EndsWith("_ascension_root", StringComparison.Ordinal),
            "the waystone where the rounds begin"
        );
        map.Tap(pin);
        run.StepFor(1);
        player.Press(((Target)LocalMapStateSystem.Meditate).Within(MapTrip.PinPanel));
        AscensionScenario.OpenedTree(run, pos);
        var header = Target.With<AscensionHeaderViewController>(view => view.Id.HasVal);
        player.Press(Target.With<BackWidget>().Within(header));
        player.WaitUntilGone(Target.With<AscensionTreeViewController>(view => view.Id.HasVal));
        player.WaitFor(Target.With<MapCharacterStatusWidget>());
        run.StepFor(1.5f);
    }

    /// <summary>
    /// Leaves the map alone long enough for it to look in the mailbox, and collects what that brings, such as the gift of
    /// a new level, so that the next round finds the map free.
    /// </summary>
    private static void CollectMail(ScenarioRun run)
    {
        var (flow, player) = (run.Game.Get<MapFlow>(), run.Player);
        var done = Target.Mentioning("Return to Map");
        for (var frames = run.Host.FramesIn(MailPatience); frames > 0; frames--)
        {
            if (player.Sees(done))
            {
                player.Press(done);
                player.WaitUntilGone(done);
                frames = run.Host.FramesIn(MailPatience);
            }
            run.Step();
        }
        // With no mail left to show for MailPatience, the map is idle as soon as its last view has closed, on the views'
        // own timers; the seed has no say in it.
        run.WaitUntil(() => !flow.Update_IsBusyDoingStuff(), 30, "the map to be left alone");
    }
}
