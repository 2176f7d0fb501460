using System.CommandLine;

namespace Vexar.Workbench;

/// <summary>The <c>scenario</c> command.</summary>
internal sealed class ScenarioVerb : IVerb
{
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
        var command = new Command("scenario", "Plays a scripted run and checks what happens.") { _name, _list, _seed };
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

        using var run = new ScenarioRun(arguments.GetValue(_seed), Console.Out);
        try
        {
            run.Play(scenario);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{name} failed: {failure}");
            return 1;
        }
        Console.WriteLine($"{name} passed.");
        return 0;
    }
}
