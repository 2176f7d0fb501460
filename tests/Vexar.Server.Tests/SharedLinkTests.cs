using System.Reflection;

namespace Vexar.Server.Tests;

public sealed class SharedLinkTests
{
    // What the server shares with the game must stand without scenes, as the server links nothing else of the game.
    [Fact]
    public void The_shared_records_reach_no_engine_code() =>
        Assert.Equal(["Vexar.Basics", "Vexar.Utilities"], Reached(typeof(AssetId<>).Assembly));

    [Fact]
    public void The_server_links_nothing_of_the_game_but_the_shared_records() =>
        Assert.Equal(["Vexar.Basics", "Vexar.Shared", "Vexar.Utilities"], Reached(typeof(GameServer).Assembly));

    private static SortedSet<string> Reached(Assembly from)
    {
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>([from]);
        while (pending.TryPop(out var assembly))
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name!.StartsWith("Vexar.", StringComparison.Ordinal) && reached.Add(name.Name))
                    pending.Push(Assembly.Load(name));
        return reached;
    }
}
