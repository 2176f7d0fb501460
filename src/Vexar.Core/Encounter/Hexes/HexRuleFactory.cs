/*
 * Builds the extra rules of a hex from their models, using reflection to learn which class serves
 * which model. The first call to Create scans the game's types for classes that carry the
 * BoundToRuleModel attribute and keeps the pairs in a static map, which later calls on any
 * instance reuse. Create then looks up the model's class, asks the hex whether it accepts it,
 * constructs the rule and adds it. A model with no class, a refusal or a failed construction is
 * logged and gives none instead of an exception.
 */
using System.Reflection;

namespace Vexar.Core.Encounter;

/// <summary>Makes the rule that is bound to a hex-rule model, and adds it to a hex.</summary>
public sealed class HexRuleFactory : IHexRuleFactory
{
    private const string Name = nameof(HexRuleFactory);

    private static Dictionary<Type, Type>? _ruleModelToControllerMap;

    /// <summary>
    /// Null until InitMap has run, so Create calls that first.
    /// </summary>
    private static Dictionary<Type, Type> ControllerByModel => _ruleModelToControllerMap!;

    public Option<IHexRule> Create(IHex chassis, IHexRuleModel model)
    {
        InitMap();
        var modelName = model.GetType().Name;
        // The lookup is by exact runtime type; a class bound to a base type of the model isn't
        // found.
        if (!ControllerByModel.TryGetValue(model.GetType(), out var controller))
        {
            Log.Info(ControllerByModel.Select(pair => $"({pair.Key.Name}, {pair.Value.Name})").ToGroceryList());
            Log.Error(
                $"{Name}::Create has no controller for rule {modelName} (remember rule model must be a public sealed class)"
            );
            return default;
        }

        // Asked with the class before anything is built, so a refused rule's constructor never
        // runs. A refusal is logged as information, not as an error.
        if (!chassis.CanAddRule(controller))
        {
            Log.Info(
                $"{Name}::Create @ pawn '{chassis.LocalizedTitle}' cannot add controller '{controller.Name}' for model '{modelName}'"
            );
            return default;
        }

        IHexRule rule;
        try
        {
            // The class needs a public constructor that accepts the hex and the model, in that
            // order. A missing constructor or one that throws ends in the catch below, whereas an
            // exception from AddRule reaches the caller.
            rule = (IHexRule)Activator.CreateInstance(controller, chassis, model)!;
        }
        catch (Exception e)
        {
            Log.Error(
                $"{Name}::Create failed @ pawn '{chassis.LocalizedTitle}' to create {controller} controller for rule {modelName}: '{e}'"
            );
            return default;
        }

        chassis.AddRule(rule);
        return rule.Some();
    }

    /// <summary>
    /// Only a concrete sealed type counts as a model that needs a rule, so abstract bases and
    /// unsealed classes are passed over without an error.
    /// </summary>
    private static bool IsBuiltModel(Type type) =>
        type is { IsSealed: true, IsAbstract: false }
        && type.IsAssignableTo(typeof(IHexRuleModel))
        && !type.IsAssignableTo(typeof(IForeignRecord));

    private static void InitMap()
    {
        if (_ruleModelToControllerMap is not null)
            return;
        // The first class of the game's code that is bound to each model, whatever else it is.
        var rules = ReflectionMore.GetTypeMap(
            type => type.IsClass && type.GetCustomAttribute<BoundToRuleModel>() is not null,
            type => type.GetCustomAttribute<BoundToRuleModel>()!.RuleModelType,
            type => type
        );
        // Filled locally and stored only when complete: if the scan throws, the field stays null
        // and the next Create scans again. A model without a rule is logged here and left out, so
        // Create logs it again whenever it is asked for.
        var map = new Dictionary<Type, Type>();
        // A stand-in for a rule of a class that the program lacks is never built, so it has no controller to find.
        foreach (var model in ReflectionMore.GameTypes().Where(IsBuiltModel))
        {
            var rule = FindControllerForRule(model, rules);
            if (rule is null)
                Log.Error(
                    $"{Name}::FindControllerForRule no controller for {model.Name} "
                        + $"(expected rule controller with 'BoundToRuleModel<{model.Name}>' attribute)"
                );
            else
                map.Add(model, rule);
        }
        _ruleModelToControllerMap = map;
    }

    private static Type? FindControllerForRule(Type model, Dictionary<Type, Type> rules) =>
        rules.GetValueOrDefault(model);
}
