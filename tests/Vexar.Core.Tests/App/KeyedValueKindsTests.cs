using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// The settings and the stats are read through keys generic over their value, and each kind of value that a key holds
/// has its code compiled aside for the build compiled ahead: a key over a kind left off the list compiles in frames.
/// </summary>
public sealed class KeyedValueKindsTests
{
    private static readonly Dictionary<Type, Action<List<Type>?>> Lists = new()
    {
        [typeof(MutatorConfigKey<>)] = ConfigValues.NameEach,
        [typeof(StatKey<>)] = StatEvents.NameEach,
    };

    [Theory]
    [InlineData(typeof(MutatorConfigKey<>))]
    [InlineData(typeof(StatKey<>))]
    public void EveryKindOfValueThatAKeyHoldsIsCompiledAsideForTheBuildCompiledAhead(Type key)
    {
        const BindingFlags Every =
            BindingFlags.DeclaredOnly
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        // A key held in a list or a table counts as well as one held alone.
        var values = typeof(ConfigValues)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Every))
            .Select(field => field.FieldType)
            .SelectMany(type => (Type[])[type, .. type.IsGenericType ? type.GetGenericArguments() : []])
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Where(type => type.GetGenericTypeDefinition() == key)
            .Select(type => type.GetGenericArguments()[0])
            .Where(type => type.IsValueType)
            .Distinct()
            .OrderBy(type => type.FullName);
        var named = new List<Type>();

        Lists[key](named);

        Assert.Equal(values, named.OrderBy(type => type.FullName));
        Lists[key](null);
    }
}
