using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class FightCodeTests
{
    // Renamed or removed classes fall out of the warming one by one, and a fight then compiles their code in its
    // frames; most of the list must still name the game's code, or it is recorded again with the workbench, and the
    // test warns of any that are gone.
    private const double MostGone = 0.1;

    [Fact]
    public void TheFightsListNamesTheGamesOwnClasses()
    {
        // The window's own library is the program's, which the game's tests do not load.
        var classes = FightCode
            .Classes.Where(name => !name.StartsWith("Vexar.Engine.Sdl.", StringComparison.Ordinal))
            .ToList();
        Assert.True(classes.Count > 100, $"only {classes.Count} classes listed");
        var known = GameAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Select(type => type.FullName)
            .ToHashSet();
        var gone = classes.Where(name => !known.Contains(name)).ToList();
        var goneText = $"no longer in the game: {string.Join(", ", gone)}";
        Assert.True(gone.Count <= MostGone * classes.Count, goneText);
        if (gone is not [])
            TestContext.Current.AddWarning(goneText);
        Assert.True(FightCode.StartsFrom(typeof(CombatEfgNode)));
        Assert.False(FightCode.StartsFrom(typeof(FightCodeTests)));
    }

    /// <summary>The assets' assembly and the game's and the physics' assemblies beneath it.</summary>
    private static HashSet<Assembly> GameAssemblies()
    {
        var found = new HashSet<Assembly>();
        var pending = new Stack<Assembly>([typeof(Vexar.Assets.BodyRig).Assembly]);
        while (pending.TryPop(out var assembly))
            if (found.Add(assembly))
                foreach (var name in assembly.GetReferencedAssemblies())
                    if (
                        name.Name is { } named
                        && (named.StartsWith("Vexar.", StringComparison.Ordinal) || named == "Jitter2")
                    )
                        pending.Push(Assembly.Load(name));
        return found;
    }
}
