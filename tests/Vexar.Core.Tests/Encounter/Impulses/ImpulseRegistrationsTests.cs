/*
 * Compares the non-generic impulse structs found by reflection in two assemblies with the types
 * that ImpulseRegistrations.NameEach adds to a list, so a kind missing from that list fails here.
 */
namespace Vexar.Core.Tests;

public sealed class ImpulseRegistrationsTests
{
    [Fact]
    public void EveryKindOfImpulseIsCompiledAsideForTheBuildCompiledAhead()
    {
        var kinds = new[] { typeof(IEncounterImpulse).Assembly, typeof(EncounterReraririSystem).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsValueType: true, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(typeof(IEncounterImpulse)))
            .Select(type => type.FullName!)
            .Order();
        var named = new List<Type>();

        ImpulseRegistrations.NameEach(named);

        // Both sides are sorted, so the order of naming is free, but a kind named twice still
        // fails.
        Assert.Equal(kinds, named.Select(type => type.FullName!).Order());
        // A null list must be accepted without throwing.
        ImpulseRegistrations.NameEach(null);
    }
}
