using System.CommandLine;
using Vexar.Core.App;

namespace Vexar.Workbench;

/// <summary>
/// The <c>fight-code</c> command: plays fights with the fights' warmer held back and lists the classes whose code the
/// main thread compiled in them, which is the list that the warmer starts from.
/// </summary>
internal sealed class FightCodeVerb : IVerb
{
    private const float FrameRate = 30;

    private readonly Option<FileInfo?> _into = new("--into")
    {
        Description = "The file to write the list into, adding to what it lists; printed if none.",
    };

    public Command CreateCommand()
    {
        var command = new Command("fight-code", "Records the classes whose code the fights compile.") { _into };
        command.SetAction(arguments => Run(arguments.GetValue(_into)));
        return command;
    }

    /// <summary>Draws the recorded game where there is a display, so that what only drawing compiles is met too.</summary>
    internal static void OpenWindowIfAny(ScenarioRun run)
    {
        try
        {
            run.OpenWindow(drawInterval: 1, smoothsEdges: null);
        }
        catch (WindowUnavailableException)
        {
            Console.Error.WriteLine("No display: what only drawing compiles is left out.");
        }
    }

    private static int Run(FileInfo? into)
    {
        FightCode.IsWarmedAhead = false;
        using var host = new HeadlessHost { FrameLength = 1 / FrameRate };
        // As the game runs, each frame's share of the work spread over frames is its share of time.
        FrameBudget.Steps = 0;
        using var run = new ScenarioRun(seed: 1, TextWriter.Null, host);
        OpenWindowIfAny(run);

        var trip = new BattleTrip(run);
        trip.LogIn();
        // What the log-in's warmer compiles is not the fights' to list.
        run.WaitUntil(() => CodeWarmer.IsDone, 120, "the log-in's warmer to finish");
        run.StepFor(1);

        using var compiled = new MainThreadCompiles();
        Flee(run, trip, "bone_patrol", "fight-code-flee");
        Win(run, trip, "stray_imp", "fight-code-win");
        Flee(run, trip, "imp_gang", "fight-code-gang");
        // Which classes the main thread meets first varies a little from run to run, so a list written before is added
        // to, of the classes that the game still has.
        string[] before = into is { Exists: true } ? File.ReadAllLines(into.FullName) : [];
        var classes = compiled.Classes(IsGameCode, before.Where(line => !line.StartsWith('#')));

        var lines = string.Join('\n', ["# " + Heading, .. classes.Order(StringComparer.Ordinal)]) + '\n';
        if (into is null)
            Console.Write(lines);
        else
            File.WriteAllText(into.FullName, lines);
        Console.Error.WriteLine($"{classes.Count} classes from {compiled.Methods} methods compiled in the fights");
        return host.Unlooked() is [] ? 0 : 1;
    }

    private const string Heading =
        "Classes whose code the fights compile on the main thread, from which the fights' warmer starts. Written by "
        + "the workbench's fight-code command; a class missing here is compiled in the frames that first call it.";

    // The warmer walks the game's own assemblies and the physics, but not the local server's, whose code runs on
    // threads of its own.
    // Classes that the compiler makes at the top of an assembly, such as for its constant data or a generated pattern,
    // are named alike in several, or by a hash.
    private static bool IsGameCode(Type type) =>
        !(type.FullName ?? "<").StartsWith('<')
        && !(type.FullName ?? "").Contains(".<", StringComparison.Ordinal)
        && type.Assembly.GetName().Name is { } name
        && (
            name.StartsWith("Vexar.", StringComparison.Ordinal) || name == typeof(Jitter2.World).Assembly.GetName().Name
        )
        && name != "Vexar.Server"
        && name != typeof(FightCodeVerb).Assembly.GetName().Name;

    private static void Flee(ScenarioRun run, BattleTrip trip, string encounter, string seed)
    {
        trip.Enter(encounter, seed);
        for (var second = 0; second < 12 && trip.IsFighting; second++)
        {
            trip.DismissLessons();
            run.Player.Tap(
                second % 3 == 0 ? Key.Digit1
                : second % 2 == 0 ? Key.A
                : Key.D
            );
            run.StepFor(1);
        }
        trip.DismissLessons();
        if (trip.IsFighting)
            trip.PressExitAndFlee();
        Back(run, trip);
    }

    private static void Win(ScenarioRun run, BattleTrip trip, string encounter, string seed)
    {
        trip.Enter(encounter, seed);
        foreach (var creature in trip.Baddies)
            if (trip.IsFighting)
                SparkTally.CastUntilFallen(run, trip, creature, trip.DrinkWhenLow);
        trip.Leave();
        Back(run, trip);
    }

    private static void Back(ScenarioRun run, BattleTrip trip)
    {
        run.WaitUntil(() => !trip.World.LevelO.Now.HasVal, 60, "the level to close");
        run.StepFor(2);
    }
}
