/*
 * Gathers by reflection the value types that the assembly's fields close MutatorConfigKey over,
 * and holds the list filled by ConfigValues.NameEach to exactly that set.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class ConfigValuesTests
{
    [Fact]
    public void EveryKindOfValueThatASettingHoldsIsCompiledAsideForTheBuildCompiledAhead()
    {
        const BindingFlags Every =
            BindingFlags.DeclaredOnly
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        // Only a field's own type and its direct generic arguments are looked at, so a key nested
        // two levels deep is not found. Distinct leaves each type once, so a type named twice by
        // NameEach fails the comparison.
        var values = typeof(ConfigValues)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Every))
            .Select(field => field.FieldType)
            .SelectMany(type => (Type[])[type, .. type.IsGenericType ? type.GetGenericArguments() : []])
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Where(type => type.GetGenericTypeDefinition() == typeof(MutatorConfigKey<>))
            .Select(type => type.GetGenericArguments()[0])
            .Where(type => type.IsValueType)
            .Distinct()
            .OrderBy(type => type.FullName);
        var named = new List<Type>();

        ConfigValues.NameEach(named);

        Assert.Equal(values, named.OrderBy(type => type.FullName));
        // With no list to fill, the call has only to return without throwing.
        ConfigValues.NameEach(null);
    }
}
