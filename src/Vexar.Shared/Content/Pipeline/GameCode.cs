namespace Vexar.Core.Content;

/// <summary>The classes of the game's own code, the part it shares with the server and, where linked, the rest.</summary>
public static class GameCode
{
    // A record may live here while the controller that serves it lives in the game, so both are searched. A program
    // that links only the shared part, as the server does, sees only that.
    private static readonly string[] Names = ["Vexar.Shared", "Vexar.Core"];

    public static IReadOnlyList<Type> Types { get; } =
    [
        .. ReflectionMore
            .GameAssemblies()
            .Where(assembly => Names.Contains(assembly.GetName().Name))
            .SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.MetadataToken)),
    ];
}
