using System.Reflection;

namespace Vexar.Core.Tests.Encounter.Rules;

public class RuleBindingTests
{
    // The factories build a rule's controller by looking for the one class that names its model. A stand-in for a
    // model of a class that the program lacks is never built.
    [Theory]
    [InlineData(typeof(PawnRuleModel))]
    [InlineData(typeof(DeliveryRuleModel))]
    [InlineData(typeof(PinRuleModel))]
    [InlineData(typeof(IHexRuleModel))]
    public void EveryRuleModelHasExactlyOneController(Type root)
    {
        var types = GameCode.Types;
        var controllers = (
            from type in types
            where !type.IsAbstract
            from binding in type.GetCustomAttributes<BoundToRuleModel>(inherit: false)
            select binding.RuleModelType
        ).ToLookup(model => model);

        var amiss =
            from model in types
            where model is { IsAbstract: false, IsInterface: false } && model.IsAssignableTo(root)
            where !model.IsAssignableTo(typeof(IForeignRecord))
            let count = controllers[model].Count()
            where count != 1
            select $"{model.Name}: {count}";

        Assert.Empty(amiss);
    }
}
