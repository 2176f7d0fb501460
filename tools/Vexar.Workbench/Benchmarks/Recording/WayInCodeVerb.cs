/*
 * Plays from login into a first battle in a headless host and records which methods the main
 * thread compiles from entering it. The login, the map and the warmers all come before the
 * recorder opens, so what they compile stays out of the record. The methods met then go to the
 * list given by `--into`, and the exit code tells whether the host holds errors.
 */
using System.CommandLine;
using Vexar.Core.App;

namespace Vexar.Workbench;

/// <summary>
/// The <c>way-in-code</c> command: goes into a first battle, as the battle bench does, and adds the methods that the main
/// thread compiled on the way in to the list that the start-up thread compiles. Run from the build compiled ahead.
/// </summary>
internal sealed class WayInCodeVerb : IVerb
{
    private const float FrameRate = 30;

    private readonly Option<FileInfo> _into = new("--into") { Description = "The list to add to.", Required = true };

    private readonly Option<bool> _fight = new("--fight")
    {
        Description = "Goes on through the battle as the battle bench fights its first, recording that too.",
    };

    public Command CreateCommand()
    {
        var command = new Command("way-in-code", "Records the methods that the way into a first battle compiles.")
        {
            _into,
            _fight,
        };
        command.SetAction(arguments => Run(arguments.GetValue(_into)!, arguments.GetValue(_fight)));
        return command;
    }

    private static int Run(FileInfo into, bool fights)
    {
        // Each frame lasts 1/30 of a second, about 33 ms.
        using var host = new HeadlessHost { FrameLength = 1 / FrameRate };
        FrameBudget.Steps = 0;
        using var run = new ScenarioRun(seed: 1, TextWriter.Null, host);
        FightCodeVerb.OpenWindowIfAny(run);

        var trip = new BattleTrip(run);
        trip.LogIn();
        new MapTrip(run).WaitForMap();
        // Entering while the warmers still ran would mix their work with the recording.
        run.WaitUntil(() => CodeWarmer.IsDone, 120, "the warmers to finish");
        run.StepFor(1);

        List<(DateTime At, string Owner, string Name, string Signature, Type[]? TypeArguments)> met;
        // Recording lasts only for this block, so the list must be taken before it closes.
        using (var compiled = new MainThreadCompiles(keepsMethods: true))
        {
            trip.Enter("bone_patrol", "way-in-code");
            if (fights)
                BattleBenchmark.Fight(run, trip);
            met = compiled.MethodsMet();
        }
        // Each line carries its index in the order met, from 0.
        MainThreadCompiles.AddToList(
            into,
            met.Select(
                (method, order) =>
                    (LoginCode.LineFor(method.Owner, method.Name, method.Signature, method.TypeArguments), order)
            )
        );
        Console.Error.WriteLine($"{met.Count} methods compiled on the way in{(fights ? " and in the fight" : "")}");
        // An error gives 1 even though the list has been added to by then.
        return host.Unlooked() is [] ? 0 : 1;
    }
}
