using System.Reflection;

namespace Vexar.Server.Tests;

public sealed class SharedLinkTests
{
    // What the server shares with the game must stand without scenes, so that the server can drop the game one day.
    [Fact]
    public void The_shared_records_reach_no_engine_code()
    {
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>([typeof(AssetId<>).Assembly]);
        while (pending.TryPop(out var assembly))
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name!.StartsWith("Vexar.", StringComparison.Ordinal) && reached.Add(name.Name))
                    pending.Push(Assembly.Load(name));

        Assert.Equal(["Vexar.Basics", "Vexar.Utilities"], reached);
    }
}
