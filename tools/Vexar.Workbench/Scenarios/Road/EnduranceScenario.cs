using System.Diagnostics;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Thirty rounds of the main road, each a battle at a pin and back to the map, watching what the process holds: what a
/// round makes, a round must let go.
/// </summary>
internal sealed class EnduranceScenario : Scenario
{
    private const int Rounds = 30;

    /// <summary>The rounds before this one fill the caches and pools, which may grow.</summary>
    private const int SettledRound = 5;

    private const long MostMegabytes = 600;

    /// <summary>Rounds that end as the one before did, which the growth is measured over.</summary>
    private const int FewestAlike = 4;

    // The map looks in the mailbox 5 s after it is left alone, and every 3 s after that.
    private const float MailPatience = 9;

    // Twice the usual length: the game is built for 30 frames a second, and so the rounds take half the stepping.
    private const float FrameLength = 1f / 30;

    public override string Summary =>
        $"Wins {Rounds} battles at pins, one after another, and checks that from round {SettledRound} on the objects, "
        + "handles, subscriptions, sounds and the heap stop growing, under 600 MB and with no full blocking collection.";

    public override void Play(ScenarioRun run)
    {
        run.Host.FrameLength = FrameLength;
        var map = new MapTrip(run);
        run.Game.StartLoggedIn();
        map.WaitForMap();

        // Each round ends where the first began, so that the map around the avatar is the same at every count.
        var start = map.Location;
        var figures = new List<Holdings>();
        var watch = Stopwatch.StartNew();
        var stoppedRounds = 0;
        for (var round = 1; round <= Rounds; round++)
        {
            // The figures are read after a full collection of this scenario's own, which must not count.
            var lastFullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            MainRoadScenario.Battle(run, map, $"round {round}");
            map.WalkBackTo(start);
            CollectMail(run);
            if (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index != lastFullBlocking)
            {
                stoppedRounds++;
                run.Trace($"round {round} had a full blocking collection");
            }
            var held = Holdings.Now(new(run.Game.Get<IUserPresence>().LocalCharacterO.Val.Stats.Level));
            figures.Add(held);
            run.Trace($"after round {round, 2} ({watch.Elapsed.TotalSeconds:F0} s): {held}");
        }

        var (growth, steps) = Holdings.Growth(figures[(SettledRound - 1)..]);
        using var process = Process.GetCurrentProcess();
        var mostMb = process.PeakWorkingSet64 >> 20;
        run.Trace($"growth in a round from round {SettledRound} to {Rounds}, over {steps} rounds alike: {growth}");
        run.Expect(steps >= FewestAlike, $"at least {FewestAlike} rounds to end on a map like the last, not {steps}");
        run.Trace($"process memory at most {mostMb} MB; rounds with a full blocking collection: {stoppedRounds}");
        run.Expect(growth.IsWithin(Holdings.Slack), $"nothing to grow from round {SettledRound} on, but {growth}");
        run.Expect(mostMb < MostMegabytes, $"the process to stay under {MostMegabytes} MB, not reach {mostMb} MB");
        run.Expect(stoppedRounds == 0, $"no full blocking collection in a round, but {stoppedRounds} had one");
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
        run.WaitUntil(() => !flow.Update_IsBusyDoingStuff(), 30, "the map to be left alone");
    }

    /// <summary>The map around the avatar: the character's level, and the pins and map tiles that are loaded.</summary>
    private readonly record struct Surroundings(int Level, int Pins, int Tiles)
    {
        public Surroundings(int level)
            : this(level, Scenes.FindAll<PinChassis>(true).Length, Scenes.FindAll<DozurTile>(true).Length) { }

        public override string ToString() => $"level {Level}, {Pins} pins, {Tiles} tiles";
    }

    /// <summary>What the process holds on the map after a round, once the garbage has been collected.</summary>
    private readonly record struct Holdings(
        Surroundings Around,
        double Objects,
        double AssetHandles,
        double Subscriptions,
        double Sounds,
        double OsHandles,
        double HeapKb
    )
    {
        /// <summary>
        /// What a round may add, on average. The objects, subscriptions and asset handles of the map vary with the pins
        /// in sight and their pooled bodies, and the heap with the character's belongings, which every battle adds to;
        /// what a battle leaves behind, a pawn of some thirty objects or the sounds of its casts, is well above this.
        /// </summary>
        public static readonly Holdings Slack = new(default, 10, 2, 10, 0.5, 0.5, 256);

        public static Holdings Now(Surroundings around)
        {
            for (var i = 0; i < 2; i++)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
            }
            using var process = Process.GetCurrentProcess();
            return new(
                around,
                SceneObject.LiveCount,
                AssetHandle.OpenCount,
                Utilities.Subscriptions.Open,
                Scenes.FindAll<PooledAudioSource>(includeInactive: true).Count(source => source.IsActive),
                process.HandleCount,
                GC.GetTotalMemory(forceFullCollection: false) >> 10
            );
        }

        /// <summary>
        /// The mean change from one round to the next, over the rounds that end with the map around the avatar as it
        /// was after the one before: at the same level, with as many pins and tiles about. Until the server has filled
        /// the map with all the pins of the player's level, and a new level brings new kinds, the pools of their bodies
        /// and props grow and then stay; a leak grows every round.
        /// </summary>
        public static (Holdings Growth, int Steps) Growth(IReadOnlyList<Holdings> rounds)
        {
            var steps = rounds.Zip(rounds.Skip(1)).Where(step => step.First.Around == step.Second.Around).ToArray();
            if (steps.Length == 0)
                return default;
            double Mean(Func<Holdings, double> figure) =>
                steps.Average(step => figure(step.Second) - figure(step.First));
            return (
                new(
                    default,
                    Mean(held => held.Objects),
                    Mean(held => held.AssetHandles),
                    Mean(held => held.Subscriptions),
                    Mean(held => held.Sounds),
                    Mean(held => held.OsHandles),
                    Mean(held => held.HeapKb)
                ),
                steps.Length
            );
        }

        public bool IsWithin(Holdings slack) =>
            Objects <= slack.Objects
            && AssetHandles <= slack.AssetHandles
            && Subscriptions <= slack.Subscriptions
            && Sounds <= slack.Sounds
            && OsHandles <= slack.OsHandles
            && HeapKb <= slack.HeapKb;

        public override string ToString() =>
            (Around == default ? "" : $"{Around}: ")
            + $"{Objects:0.#} objects, {AssetHandles:0.#} asset handles, {Subscriptions:0.#} subscriptions, "
            + $"{Sounds:0.#} sounds playing, {OsHandles:0.#} open handles, {HeapKb:N0} kB of heap";
    }
}
