using System.Collections;
using System.Reflection;

namespace Vexar.Core.Encounter;

/// <summary>Finds the controller that is bound to a rule model, and adds one to a pawn.</summary>
public sealed class PawnRuleFactory : IPawnRuleFactory
{
    // Made from the game's own classes on the first rule added, so it holds for the whole run.
    private static Dictionary<Type, Type>? _ruleModelToControllerMap;

    /// <summary>The controllers of the game's own assembly, by the model that each names.</summary>
    public static ILookup<Type, Type> ControllersByModel { get; } = FindControllers();

    public Option<IPawnRule> AddRuleToPawn(IPawnChassis pawn, PawnRuleModel rule)
    {
        var map = _ruleModelToControllerMap ??= InitMap();
        if (!map.TryGetValue(rule.GetType(), out var controller))
        {
            Log.Info(map.Select(pair => $"{pair.Key.Name} ({pair.Value.Name})").ToGroceryList());
            Log.Error(
                $"{nameof(PawnRuleFactory)}::AddRuleToPawn has no controller for rule {rule.GetType().Name}"
                    + " (remember rule model must be a public sealed class)"
            );
            return default;
        }
        if (!pawn.CanAddRule(controller))
            return default;

        IPawnRule created;
        try
        {
            created = (IPawnRule)Activator.CreateInstance(controller, pawn, rule)!;
        }
        catch (Exception e)
        {
            Log.Error(
                $"{nameof(PawnRuleFactory)}::AddRuleToPawn failed @ pawn '{pawn.LocalizedTitle}' "
                    + $"to create {controller.FullName} controller for rule {rule.GetType().Name}: '{e.InnerException ?? e}'"
            );
            return default;
        }
        pawn.AddRule(created);
        return created.Some();
    }

    public IEnumerable<IPawnRule> AddRulesToPawn(IPawnChassis pawn, PawnRuleModel[] rules)
    {
        foreach (var rule in rules)
        {
            if (AddRuleToPawn(pawn, rule).HasValOut(out var added))
                yield return added;
        }
    }

    public IEnumerator AddRulesToPawnCr(IPawnChassis chassis, IEnumerable<PawnRuleModel> rules, Action onFinished)
    {
        foreach (var rule in rules)
        {
            AddRuleToPawn(chassis, rule);
            yield return null;
        }
        onFinished();
    }

    /// <summary>
    /// One controller for each concrete, sealed rule model of the game. A record kept only for another program has
    /// no controller here and is left out without a word.
    /// </summary>
    private static Dictionary<Type, Type> InitMap()
    {
        var map = new Dictionary<Type, Type>();
        foreach (
            var model in GameCode.Types.Where(type =>
                type is { IsSealed: true, IsAbstract: false }
                && type.IsSubclassOf(typeof(PawnRuleModel))
                && !type.IsAssignableTo(typeof(IForeignRecord))
            )
        )
        {
            if (FindControllerForRule(model) is { } controller)
                map.Add(model, controller);
        }
        return map;
    }

    private static Type? FindControllerForRule(Type model)
    {
        var controller = ControllersByModel[model].FirstOrDefault();
        if (controller is null)
            Log.Error(
                $"{nameof(PawnRuleFactory)}::FindControllerForRule no controller for {model.Name}"
                    + $" (expected rule controller with 'BoundToRuleModel<{model.Name}>' attribute)"
            );
        return controller;
    }

    private static ILookup<Type, Type> FindControllers() =>
        (
            from type in GameCode.Types
            where !type.IsAbstract && type.IsAssignableTo(typeof(IPawnRule))
            from binding in type.GetCustomAttributes<BoundToRuleModel>(inherit: false)
            select (Model: binding.RuleModelType, Controller: type)
        ).ToLookup(pair => pair.Model, pair => pair.Controller);
}
