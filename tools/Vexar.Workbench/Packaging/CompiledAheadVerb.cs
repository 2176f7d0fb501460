using System.CommandLine;

namespace Vexar.Workbench;

/// <summary>
/// The <c>compiled-ahead</c> command: fails unless each of the game's assemblies in a program's folder comes compiled
/// ahead, as a Release build's and the player's build's do. A build that silently stopped compiling ahead still runs,
/// but its saved log-in takes seconds longer to reach the map.
/// </summary>
internal sealed class CompiledAheadVerb : IVerb
{
    private readonly Argument<DirectoryInfo> _folder = new("folder")
    {
        Description = "The program's folder, such as a Release build's output.",
    };

    public Command CreateCommand()
    {
        var command = new Command(
            "compiled-ahead",
            "Checks that the game's code in a program's folder is compiled ahead."
        )
        {
            _folder,
        };
        command.SetAction(arguments => Check(arguments.GetRequiredValue(_folder)));
        return command;
    }

    private static int Check(DirectoryInfo folder)
    {
        // The image that a build compiled in one image holds its code in is no assembly of the game's.
        var game = folder.Exists
            ? folder
                .GetFiles("Vexar.*.dll")
                .Where(file => !file.Name.EndsWith(".r2r.dll", StringComparison.Ordinal))
                .ToArray()
            : [];
        if (game is [])
        {
            Console.Error.WriteLine($"compiled-ahead: {folder.FullName} holds none of the game's assemblies");
            return 1;
        }
        var plain = game.Where(file => !CodeWarmer.IsCompiledAhead(file.FullName)).Select(file => file.Name).ToList();
        if (plain is not [])
        {
            Console.Error.WriteLine(
                $"compiled-ahead: not compiled ahead in {folder.FullName}: {string.Join(", ", plain)}"
            );
            return 1;
        }
        var inOne = game.All(file => CodeWarmer.IsCompiledInOneImage(file.FullName));
        Console.WriteLine($"{game.Length} assemblies compiled ahead, {(inOne ? "in one image" : "each by itself")}");
        return 0;
    }
}
