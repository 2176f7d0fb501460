namespace Vexar.Core.Map;

/// <summary>Loads the map's scene on top of the main one.</summary>
[ResolvableAsStatic]
public interface IMapSceneFactory
{
    void LoadMapScene(IFailableRequest<MapSceneFactoryResult> loadRequest);
}

/// <summary>A loaded map scene. Its taker ends the map and then unloads the scene.</summary>
public readonly record struct MapSceneFactoryResult(MapMasterController Map, Scene Scene, int SceneIndex)
{
    public override string ToString() => GetType().FullName!;
}
