/*
 * Finds by reflection the non-generic value types in two assemblies that implement IReraririEvent,
 * and requires PushEvents.NameEach to name exactly those.
 */
namespace Vexar.Core.Tests;

public sealed class PushEventsTests
{
    [Fact]
    public void EveryKindOfPushedMessageHasItsEventCompiledAsideForTheBuildCompiledAhead()
    {
        var kinds = new[] { typeof(IReraririEvent).Assembly, typeof(PushEvents).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsValueType: true, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(typeof(IReraririEvent)))
            .OrderBy(type => type.FullName);
        var named = new List<Type>();

        PushEvents.NameEach(named);

        // Both sides are sorted by full name, so a missing or repeated name fails.
        Assert.Equal(kinds, named.OrderBy(type => type.FullName));
        PushEvents.NameEach(null);
    }
}
