/*
 * Compares the value types of the closed StatKey fields found by reflection with the list that
 * StatEvents.NameEach fills, so a stat of a new value type fails here until it is named there.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class StatEventsTests
{
    [Fact]
    public void EveryKindOfStatValueHasItsEventsCompiledAsideForTheBuildCompiledAhead()
    {
        const BindingFlags Every =
            BindingFlags.DeclaredOnly
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        var values = typeof(StatEvents)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Every))
            .Select(field => field.FieldType)
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Where(type => type.GetGenericTypeDefinition() == typeof(StatKey<>))
            .Select(type => type.GetGenericArguments()[0])
            .Distinct()
            .OrderBy(type => type.FullName);
        var named = new List<Type>();

        StatEvents.NameEach(named);

        // Both sides are sorted by name, so order is free, but a type named twice fails; null must
        // be accepted too.
        Assert.Equal(values, named.OrderBy(type => type.FullName));
        StatEvents.NameEach(null);
    }
}
