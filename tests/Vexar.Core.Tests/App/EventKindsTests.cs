namespace Vexar.Core.Tests;

/// <summary>
/// The pushed messages and the battle's impulses are value types of one family each, whose events are generic over
/// them and compiled aside for the build compiled ahead: a kind left off its list compiles in frames.
/// </summary>
public sealed class EventKindsTests
{
    private static readonly Dictionary<Type, Action<List<Type>?>> Lists = new()
    {
        [typeof(IReraririEvent)] = PushEvents.NameEach,
        [typeof(IEncounterImpulse)] = ImpulseRegistrations.NameEach,
    };

    [Theory]
    [InlineData(typeof(IReraririEvent))]
    [InlineData(typeof(IEncounterImpulse))]
    public void EveryKindOfTheFamilyIsCompiledAsideForTheBuildCompiledAhead(Type family)
    {
        var kinds = new[] { family.Assembly, typeof(PushEvents).Assembly }
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsValueType: true, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(family))
            .Select(type => type.FullName!)
            .Order();
        var named = new List<Type>();

        Lists[family](named);

        Assert.Equal(kinds, named.Select(type => type.FullName!).Order());
        Lists[family](null);
    }
}
