namespace Vexar.Core.Map;

/// <summary>Loads the map's scene, and makes its pool the one that scene objects are lent from.</summary>
public sealed class MapSceneFactorySystem : IMapSceneFactory, ISystemHasInit
{
    public const int MapSceneIndex = 2;
    public const string MapSceneName = "vexar_map";

    [ResolveStatic]
    private readonly IPoolsCanSetActiveScene _pools = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void LoadMapScene(IFailableRequest<MapSceneFactoryResult> loadRequest) =>
        Scenes.Load(MapSceneName).Completed += load => HandOver(load, loadRequest);

    private void HandOver(SceneOperation load, IFailableRequest<MapSceneFactoryResult> request)
    {
        if (!load.IsDone)
        {
            request.Respond(new MissingAssetVexarException(new DummyAssetId("", MapSceneIndex.ToString())));
            return;
        }

        // A build that threw completes with no scene, and one already unloaded is no longer running.
        if (load.Scene is not { IsRunning: true } scene)
        {
            request.Respond(new FailedToFindObjectVexarException("mapScene", "Scene", "SceneManager"));
            return;
        }

        Scenes.Active = scene;
        if (
            scene.GetRoots().Select(root => root.Get<MapMasterController>()).LastOrDefault(found => found is not null)
            is not { } map
        )
        {
            request.Respond(new FailedToFindObjectVexarException("mapMaster", nameof(MapMasterController), scene.Name));
            return;
        }

        _pools.SetActiveScenePool(new(map.Pool));
        request.Respond(new MapSceneFactoryResult(map, scene, MapSceneIndex));
    }
}
