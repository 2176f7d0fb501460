namespace Vexar.Core.Encounter;

/// <summary>Makes the hex for a model, finding its class by name: <c>BlockHexModel</c> is served by <c>BlockHex</c>.</summary>
public sealed class HexFactory : IHexFactory, ISystemHasInit
{
    private const string HexModelSuffix = "HexModel";

    // Shared by every factory and built once: the reflection over the game's types runs only here.
    private static Dictionary<Type, Type>? _hexModelToControllerMap;

    [ResolveStatic]
    private readonly IHexRuleFactory _hexRuleFactory = null!;

    // The pass over the game's types loads each of them for the first time: in the systems' first pass it took half
    // of that frame, some 20 ms on a quiet machine and 80 on a busy one. The start makes it on a thread of its own
    // while the window opens, and the first pass takes it.
    private static Task<Dictionary<Type, Type>>? _mapAhead;

    private static Dictionary<Type, Type> ControllerByModel =>
        _hexModelToControllerMap ??= PopulateHexModelToControllerMap();

    /// <summary>Begins the map of the hexes' classes on a thread of its own, once in a process.</summary>
    public static void MapAhead()
    {
        if (_mapAhead is not null || _hexModelToControllerMap is not null)
            return;
        _mapAhead = ThreadStarter.RunAside("Hex map", PopulateHexModelToControllerMap);
    }

    public void SystemInit()
    {
        Resolve.Auto(this);
        if (_hexModelToControllerMap is not { Count: > 0 })
            _hexModelToControllerMap = TakeMapAhead() ?? PopulateHexModelToControllerMap();
    }

    // The same map as the pass here would make; one that failed aside is made here, where its failure is seen.
    private static Dictionary<Type, Type>? TakeMapAhead()
    {
        var ahead = _mapAhead;
        _mapAhead = null;
        if (ahead is null)
            return null;
        ((IAsyncResult)ahead).AsyncWaitHandle.WaitOne();
        return ahead.IsCompletedSuccessfully ? ahead.Result : null;
    }

    public IHexAndPawnRule? Create(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        HexRuleModel model,
        HexInstanceConfig config
    )
    {
        var modelName = model.GetType().Name;
        if (!ControllerByModel.TryGetValue(model.GetType(), out var controller))
        {
            Log.Info(ControllerByModel.Select(pair => $"({pair.Key.Name}, {pair.Value.Name})").ToGroceryList());
            Log.Error(
                $"{nameof(HexFactory)} has no controller for rule {modelName} (remember rule model must be a public sealed class)"
            );
            return null;
        }

        IHexAndPawnRule hex;
        try
        {
            hex = (IHexAndPawnRule)Activator.CreateInstance(controller, chassis, instanceId, model, config)!;
        }
        catch (Exception e)
        {
            Log.Error($"{nameof(HexFactory)} failed to create {controller} controller for rule {modelName}: '{e}'");
            return null;
        }

        foreach (var rule in config.AdditionalRules)
            _hexRuleFactory.Create(hex, rule);
        chassis.AddRule(hex);
        return hex;
    }

    private static Dictionary<Type, Type> PopulateHexModelToControllerMap()
    {
        // The first class of the game's code to bear each name, whatever its namespace.
        var classes = ReflectionMore.GetTypeMap(type => type.IsClass, type => type.Name, type => type);
        return ReflectionMore.GetTypeMap<HexRuleModel>(model => FindControllerForHex(model, classes));
    }

    /// <summary>The class named as the model without its suffix, and "Hex": <c>BlockHexModel</c> to <c>BlockHex</c>.</summary>
    private static Type? FindControllerForHex(Type model, Dictionary<string, Type> classes)
    {
        var name = model.Name[..^HexModelSuffix.Length] + "Hex";
        var hex = classes.GetValueOrDefault(name);
        if (hex is null)
            Log.Error($"no hex controller for {model.Name} (expected {name})");
        return hex;
    }
}
