using System.Reflection;

namespace Vexar.Core.Map;

/// <inheritdoc cref="IPinFactory"/>
public sealed class PinFactory : IPinFactory, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _tileProvider = null!;

    private Dictionary<Type, Type>? _ruleModelToControllerMap;
    private Task<Dictionary<Type, Type>>? _ruleMapAhead;

    // The start's own, begun while the window opens.
    private static Task<Dictionary<Type, Type>>? _startsMap;

    /// <summary>
    /// Begins the map of the pins' rules on a thread of its own, for the first factory's first pass to take. Handed to
    /// the thread pool from the first pass, it waited there, on a busy machine, for a pool thread to be started.
    /// </summary>
    public static void MapAhead() => _startsMap ??= ThreadStarter.RunAside("Pin rules' map", MakeRuleMap);

    // The pass over the game's classes that finds each rule's controller is made on a worker long before the first
    // pin, which would otherwise spend 10-20 ms of its frame on it.
    public void SystemInit()
    {
        Resolve.Auto(this);
        _ruleMapAhead = Interlocked.Exchange(ref _startsMap, null);
#pragma warning disable RS0030 // The map comes out the same wherever it is made; only the wait for it differs.
        _ruleMapAhead ??= Task.Run(MakeRuleMap);
#pragma warning restore RS0030
    }

    public AssetPoolResult<PlayerPinChassis> GetPlayerPin(
        ICharacter subject,
        Transform? parent,
        Coordinate location,
        Option<Vector3> positionOverride
    )
    {
        RuleMap();
        var resources = _appResourceRepo.Prefabs;
        return _pools.GetForScene(resources.PinPlayer.Id, parent, OnResponse);

        void OnResponse(PoolResponse<PlayerPinChassis> response)
        {
            if (!response.HasFabOut(out var pin, out var e))
            {
                Log.Error(
                    nameof(PinFactory)
                        + "::GetPlayerPin "
                        + string.Format("failed to get {0} from pool {1}: {2}", resources.PinPlayer.Id, "poolE", e)
                );
                response.Fp.Dispose();
                return;
            }
            pin.Set(new(subject, resources.PawnAnatomyAvatar.Id));
            pin.Position =
                positionOverride.HasValOut(out var at) ? at
                : _mapWorld.MapO.HasValOut(out var map) ? map.Space.GeoToWorldPos(location, queryHeight: true)
                : Vector3.Zero;
        }
    }

    public AssetPoolResult<PinChassis> GetPin(
        IMapSpaceSolver mapSpace,
        Transform? parent,
        PinModelWithLocalMeta pin,
        bool showExclaimFx,
        bool canBeCulled
    )
    {
        RuleMap();
        var record = pin.PinModel;
        var tileId = WebMercator.TileAt(record.Location.ToMapSdkVector(), mapSpace.IntAbsoluteZoom);
        if (_tileProvider.Controllers.TryGet(tileId, out Option<DozurTile> homeTile) != TryGetResult.Exists)
            Log.Error(
                string.Format(
                    "{0}::GetPin failed to get home tile for pin '{1}'",
                    nameof(PinFactory),
                    record.DisplayName
                )
            );
        var position = pin.PositionOverride.ValOr(mapSpace.GeoToWorldPos(record.Location, queryHeight: true));
        var template = _appResourceRepo.Prefabs.PinChassis.Id;
        return _pools.GetForScene(template, parent, OnResponse);

        void OnResponse(PoolResponse<PinChassis> response)
        {
            if (!response.HasFabOut(out var chassis, out var e))
            {
                Log.Error(
                    nameof(PinFactory)
                        + "::GetPin "
                        + string.Format("failed to get {0} from pool {1}: {2}", template, "poolE", e)
                );
                response.Fp.Dispose();
                return;
            }
            chassis.Set(new(pin, canBeCulled, position, homeTile));
            chassis.SceneObject.Name = $"pin_{record.DisplayName.Code}";
            chassis.SceneObject.Layer = Layers.MapPins;
            chassis.Rotation = _mapWorld.LocalPlayerPinO.HasValOut(out var player)
                ? Quaternion.Facing(Flat(player.Position - position))
                : Quaternion.Identity;
            foreach (var rule in (record.Rules ?? []).OrderBy(rule => rule.PinRulePriority))
                AddRuleToPin(chassis, rule);
        }

        static Vector3 Flat(Vector3 v) => v with { Y = 0 };
    }

    public Option<IPinRuleController> AddRuleToPin(IPinChassis chassis, PinRuleModel model)
    {
        var map = RuleMap();
        var modelType = model.GetType();
        if (!map.TryGetValue(modelType, out var controllerType))
        {
            Log.Info(string.Join(", ", map.Select(pair => $"({pair.Key.Name}, {pair.Value.Name})")));
            Log.Error(
                $"{nameof(PinFactory)} has no controller for rule {modelType.Name} "
                    + "(remember rule model must be a public sealed class)"
            );
            return default;
        }
        if (chassis.HomeTile.IsNone)
            Log.Error($"{nameof(PinFactory)}::AddRuleToPin pin missing home tile");
        IPinRuleController controller;
        try
        {
            controller = (IPinRuleController)Activator.CreateInstance(controllerType, chassis, model)!;
        }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } thrown } ? thrown : e;
            Log.Error(
                string.Format("{0} failed to create {1} controller for ", nameof(PinFactory), controllerType.Name)
                    + string.Format("rule {0} @ chassis {1}: '{2}'", modelType.Name, chassis.Title.CompiledTitle, inner)
            );
            return default;
        }
        chassis.AddRule(controller);
        return new(controller);
    }

    // The table comes from the game's own classes alone, so content that changes leaves it as it was.
    public void InitializeRuleMap() => RuleMap();

    /// <summary>Each sealed rule model is served by the first controller that names it.</summary>
    private Dictionary<Type, Type> RuleMap() =>
        _ruleModelToControllerMap ??= _ruleMapAhead?.GetAwaiter().GetResult() ?? MakeRuleMap();

    private static Dictionary<Type, Type> MakeRuleMap()
    {
        var types = GameCode.Types;
        // One pass over the game's classes: asked again for each model, reading every class's marks took some 80 ms
        // inside the frame that puts the player's pin on the map.
        var controllers = new Dictionary<Type, Type>();
        foreach (var type in types)
        foreach (var bound in type.GetCustomAttributes<BoundToRuleModel>())
            controllers.TryAdd(bound.RuleModelType, type);
        // A model without a controller is logged by the map builder too, and left out.
        return ReflectionMore.GetTypeMap<PinRuleModel>(model => FindControllerForRule(model, controllers));
    }

    /// <summary>The first controller that names the model, from the one pass over the game's classes.</summary>
    private static Type? FindControllerForRule(Type modelType, IReadOnlyDictionary<Type, Type> boundControllers)
    {
        if (boundControllers.TryGetValue(modelType, out var controller))
            return controller;
        Log.Error(
            $"{nameof(PinFactory)}::FindControllerForRule could not find rule controller for {modelType.Name} "
                + $"(expected rule controller with 'BoundToRuleModel<{modelType.Name}>' attribute)"
        );
        return null;
    }
}
