/*
 * Turns a scenario's outcome into an exit code: 0 for a pass or a listing, 1 for a failure, 2 for
 * a name that is missing or unknown. The command's action picks between listing and playing.
 * Playing attaches the album and the window to the run before the script starts, since a shot
 * without both is dropped.
 */
using System.CommandLine;

namespace Vexar.Workbench;

/// <summary>The <c>scenario</c> command.</summary>
internal sealed class ScenarioVerb : IVerb
{
    // Often enough to follow by eye, and to meet any error in drawing, at a fraction of the cost.
    private const int WatchedDrawInterval = 6;

    private readonly Option<bool> _window = new("--window") { Description = "Draw the run in a window." };
    private readonly Option<DirectoryInfo?> _shots = new("--shots")
    {
        Description = "Save the run's pictures, and that of a failure, in this folder. Needs a display.",
    };
    /// <summary>
    /// Optional, so that --list works alone; Play checks for a missing name itself.
    /// </summary>
    private readonly Argument<string?> _name = new("name")
    {
        Description = "The scenario to play.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<bool> _list = new("--list") { Description = "Name the scenarios instead." };
    private readonly Option<int> _seed = new("--seed")
    {
        Description = "Seeds the random source.",
        DefaultValueFactory = _ => 1,
    };

    public Command CreateCommand()
    {
        var command = new Command("scenario", "Plays a scripted run and checks what happens.")
        {
            _name,
            _list,
            _seed,
            _window,
            _shots,
        };
        command.SetAction(arguments => arguments.GetValue(_list) ? List() : Play(arguments));
        return command;
    }

    private static int List()
    {
        foreach (var (name, scenario) in Scenario.All)
            Console.WriteLine($"{name, -28}{scenario.Summary}");
        return 0;
    }

    private int Play(ParseResult arguments)
    {
        if (arguments.GetValue(_name) is not { } name || !Scenario.All.TryGetValue(name, out var scenario))
        {
            Console.Error.WriteLine($"Name one of: {string.Join(", ", Scenario.All.Keys)}.");
            return 2;
        }

        // Measurements differ from run to run, so they go to the error stream and leave standard
        // output to the trace, which the seed decides.
        using var run = new ScenarioRun(arguments.GetValue(_seed), Console.Out, measurements: Console.Error);
        var album = arguments.GetValue(_shots) is { } folder ? new Album(folder, name) : null;
        if (album is not null)
            run.ShotTaken += album.Add;
        // Pictures need a window even when none was asked for; the interval 0 then draws only the
        // shots, while --window draws one frame in 6.
        if (arguments.GetValue(_window) || album is not null)
            run.OpenWindow(arguments.GetValue(_window) ? WatchedDrawInterval : 0);
        try
        {
            run.Play(scenario.Play);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{name} failed: {failure}");
            // Taken before the run is disposed, while its window can still be captured; without an
            // album it does nothing.
            run.Shot("failure");
            return 1;
        }
        finally
        {
            // A scenario has the process to itself, so the window open at its end is the last.
            if (run.Window is { } window)
                window.IsLast = true;
            // Runs after a failure too, so the sheet includes the failure's picture if one was
            // taken.
            if (album is not null)
                ContactSheet.Write(album.Folder, album.Files, $"{name}-sheet");
        }
        Console.WriteLine($"{name} passed.");
        return 0;
    }
}
