/*
 * Compares the models that ControllerModels.NameEach lists with those found by walking the base
 * classes of the types in both assemblies, so a controller whose model is left off the list fails
 * here.
 */
namespace Vexar.Core.Tests;

public sealed class ControllerModelsTests
{
    [Fact]
    public void EveryModelOfAControllerIsCompiledAsideForTheBuildCompiledAhead()
    {
        var models = new[] { typeof(ControllerModels).Assembly, typeof(MControllerBehaviour<>).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(BaseClasses)
            .Where(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(MControllerBehaviour<>))
            .Where(type => !type.ContainsGenericParameters)
            .Select(type => type.GetGenericArguments()[0])
            .Distinct()
            .OrderBy(type => type.FullName);
        var named = new List<Type>();

        ControllerModels.NameEach(named);

        Assert.Equal(models, named.OrderBy(type => type.FullName));
        ControllerModels.NameEach(null);
    }

    private static IEnumerable<Type> BaseClasses(Type type)
    {
        // Starts at the base rather than the type itself, so a controller is found however many
        // classes lie between it and MControllerBehaviour<>.
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            yield return at;
    }
}
