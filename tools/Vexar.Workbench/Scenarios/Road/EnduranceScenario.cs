using System.Diagnostics;
using System.Reflection;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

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
    private const float MailPatience = MailCheckClock.FirstCheckDelay + MailCheckClock.VexarEventFrequency + 1;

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
        var waystone = AscensionScenario.SwitchOnWaystonesAndGoToOne(run);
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

    /// <summary>Where a round's figures were read: its number, and the scene of the level fought on.</summary>
    private readonly record struct Fight(int Round, string Level)
    {
        public override string ToString() => $"{Level}";
    }

    /// <summary>What the process holds as a fight begins, once the garbage has been collected.</summary>
    /// <param name="Objects">The objects of the loaded scenes that are in use: neither idle in a pool nor a template.</param>
    /// <param name="Idle">The copies that pools keep for their next loans, which grow to the most lent at once.</param>
    /// <param name="Templates">The objects outside every scene: templates, one for each asset used so far.</param>
    /// <param name="Subscriptions">The listeners still registered, but for those on the idle copies' own events.</param>
    /// <param name="HeapKb">
    /// The heap as the collection left it, but for the pixels of textures, which <paramref name="PicturesKb"/> counts, and
    /// the map's remembered tile files, which <paramref name="TileFilesKb"/> counts.
    /// </param>
    /// <param name="PicturesKb">The pixels of the textures alive: the pictures of each kind of thing met so far.</param>
    /// <param name="TileFilesKb">
    /// The tile files that the map remembers, which grow with the ground walked over to a fixed number of files.
    /// </param>
    /// <param name="NativeKb">What the C library's allocator has handed out and not had back, as the collection left it.</param>
    /// <param name="DeviceResources">The buffers, textures and surfaces that the graphics device holds, when drawn.</param>
    private readonly record struct Holdings(
        Fight At,
        double Objects,
        double Idle,
        double Templates,
        double AssetHandles,
        double Subscriptions,
        double Sounds,
        double OsHandles,
        double HeapKb,
        double PicturesKb,
        double TileFilesKb,
        double NativeKb,
        double DeviceResources
    )
    {
        /// <summary>
        /// What a round may add, on average. What a battle or a screen leaves behind, a pawn of some thirty objects and
        /// forty listeners, a view with its widgets or the sounds of a cast, is well above this. The idle copies and the
        /// templates are not held to it: they grow as new kinds of loot and creatures are first met, bounded by the
        /// content, and so do the pool made for each new kind, with a listener of its own, and its pictures, whose
        /// asset handles are held to it all the same; so are the tile files, which the map stops remembering at a fixed
        /// number. The heap may grow a little with the character's belongings, which every battle adds to. The native
        /// heap holds the graphics driver's copy of each texture and mesh, a quarter of a megabyte for a map tile's
        /// picture left on the device; drawn, it still rises by some 150 kB a round, as it did by 600 kB while each
        /// map made again left the last one's spare tile pictures there, and swings by hundreds of kilobytes from one
        /// fight to the next. Little of that rise is the driver's: counted block by block over ten rounds, the driver
        /// kept 8 kB more, beside a map tile's picture or three more or fewer, and the runtime's own blocks some 40 kB a
        /// round, and the rest were the runtime compiler's working memory and the driver's bins for the frame being
        /// drawn, which come and go with the moment read. The device's own count of what it holds is only traced, as it
        /// frees what lies unused after a while of its own.
        /// </summary>
        public static readonly Holdings Slack = new(
            default,
            2,
            double.MaxValue,
            double.MaxValue,
            2,
            2,
            0.5,
            0.5,
            256,
            double.MaxValue,
            double.MaxValue,
            256,
            double.MaxValue
        );

        public static Holdings Now(Fight at, Vexar.Engine.Sdl.GameWindow? window)
        {
            for (var i = 0; i < 2; i++)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
            }
            // The heap as the collection left it: what the server's threads make meanwhile, or the counting below, is
            // garbage that no collection has yet had the chance to take.
            var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            var heap = collected.HeapSizeBytes - collected.FragmentedBytes;
            var (pictures, tileFiles) = (PixelTexture.LiveBytes, TileSource.Shared.CachedBytes);
            var inScenes = Scenes.FindAll<Transform>(includeInactive: true).Length;
            var idle = Shelves().Sum(shelf => shelf.GetAllInChildren<Transform>(includeInactive: true).Length - 1);
            var idleListeners = Shelves()
                .SelectMany(shelf => shelf.GetAllInChildren<Component>(includeInactive: true))
                .Sum(ListenersOf);
            using var process = Process.GetCurrentProcess();
            return new(
                at,
                inScenes - idle,
                idle,
                SceneObject.LiveCount - inScenes,
                AssetHandle.OpenCount,
                Utilities.Subscriptions.Open - idleListeners,
                Scenes.FindAll<PooledAudioSource>(includeInactive: true).Count(source => source.IsActive),
                process.HandleCount,
                (heap - pictures - tileFiles) >> 10,
                pictures >> 10,
                tileFiles >> 10,
                (NativeHeap.Now()?.InUse ?? 0) >> 10,
                window?.Statistics.DeviceResources ?? 0
            );
        }

        /// <summary>
        /// The listeners of the events and bindables that a component declares as its own, by their own classes: an
        /// idle copy keeps those of its parts on one another, and they go with it.
        /// </summary>
        private static int ListenersOf(Component component)
        {
            var open = 0;
            for (var type = component.GetType(); type != typeof(Component) && type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Declared))
                {
                    if (IsPublisher(field.FieldType) && field.GetValue(component) is { } publisher)
                        open += Utilities.Subscriptions.OpenOn(publisher);
                }
            }
            return open;
        }

        private const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private static bool IsPublisher(Type type)
        {
            for (var at = type; at is not null; at = at.BaseType)
            {
                if (at == typeof(SubEvent) || at.IsGenericType && Publishers.Contains(at.GetGenericTypeDefinition()))
                    return true;
            }
            return false;
        }

        private static readonly Type[] Publishers =
        [
            typeof(SubEvent<>),
            typeof(BindableBase<>),
            typeof(PipeNodeList<>),
            typeof(KindPipeNodeList<>),
        ];

        /// <summary>Where the pools park the copies that are not lent.</summary>
        private static IEnumerable<Transform> Shelves() =>
            [
                .. Scenes.FindAll<PoolMount>(includeInactive: true).Select(mount => mount.T),
                .. Scenes.FindAll<RefPoolHost>(includeInactive: true).Select(host => host._inactiveParent),
                .. Scenes.FindAll<UiMount>(includeInactive: true).Select(mount => mount.InactiveViewTransform),
            ];

        /// <summary>
        /// The mean change in a round, over the rounds fought on a level fought on before, each against the last fight
        /// on that level: the three levels differ by a few objects.
        /// </summary>
        public static (Holdings Growth, int Steps) Growth(IReadOnlyList<Holdings> rounds)
        {
            var steps = rounds
                .Select(
                    (held, i) =>
                        (
                            Before: rounds.Take(i).LastOrDefault(earlier => earlier.At.Level == held.At.Level),
                            After: held
                        )
                )
                .Where(step => step.Before.At.Level is not null)
                .ToArray();
            if (steps.Length == 0)
                return default;
            double roundsBetween = steps.Sum(step => step.After.At.Round - step.Before.At.Round);
            double Mean(Func<Holdings, double> figure) =>
                steps.Sum(step => figure(step.After) - figure(step.Before)) / roundsBetween;
            return (
                new(
                    default,
                    Mean(held => held.Objects),
                    Mean(held => held.Idle),
                    Mean(held => held.Templates),
                    Mean(held => held.AssetHandles),
                    Mean(held => held.Subscriptions),
                    Mean(held => held.Sounds),
                    Mean(held => held.OsHandles),
                    Mean(held => held.HeapKb),
                    Mean(held => held.PicturesKb),
                    Mean(held => held.TileFilesKb),
                    Mean(held => held.NativeKb),
                    Mean(held => held.DeviceResources)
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
            && HeapKb <= slack.HeapKb
            && NativeKb <= slack.NativeKb;

        public override string ToString() =>
            (At == default ? "" : $"{At}: ")
            + $"{Objects:0.#} objects in use, {Idle:0.#} idle in pools, {Templates:0.#} in templates, "
            + $"{AssetHandles:0.#} asset handles, {Subscriptions:0.#} subscriptions, {Sounds:0.#} sounds playing, "
            + $"{OsHandles:0.#} open handles, {HeapKb:N0} kB of heap, {PicturesKb:N0} kB of pictures, {TileFilesKb:N0} kB of tile files, "
            + $"{NativeKb:N0} kB allocated natively and {DeviceResources:0.#} resources on the graphics device";
    }
}
