namespace Vexar.Core.App;

/// <summary>
/// The classes whose code a fight was seen to compile on the main thread, as a run without the fights' warmer recorded
/// them: the warmer starts from these rather than from all the game's code, which compiled some forty times as much
/// and kept it for good.
/// </summary>
internal static class FightCode
{
    /// <summary>The list's name among the game's resources.</summary>
    public const string ListName = "FightCode.txt";

    /// <summary>Whether the fights' code is compiled ahead; a run that records the list holds it back.</summary>
    public static bool IsWarmedAhead { get; set; } = true;

    /// <summary>The classes listed, by their full names.</summary>
    public static IReadOnlySet<string> Classes => field ??= Read();

    public static bool StartsFrom(Type type) => type.FullName is { } name && Classes.Contains(name);

    private static HashSet<string> Read()
    {
        using var stream =
            typeof(FightCode).Assembly.GetManifestResourceStream(ListName)
            ?? throw new InvalidOperationException($"The game holds no {ListName}");
        using var reader = new StreamReader(stream);
        var classes = new HashSet<string>(StringComparer.Ordinal);
        while (reader.ReadLine() is { } line)
            if (line.Trim() is [not '#', ..] name)
                classes.Add(name);
        return classes;
    }
}
