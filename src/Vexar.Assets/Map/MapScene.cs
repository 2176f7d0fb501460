/*
 * Registers the map's scene, its tile and vector feature prefabs, and the data that goes with
 * them. Register passes callbacks: Build fills the scene's root with the map's solvers, builders
 * and controllers, and Tiles makes the settings of both detail levels, which differ in relief
 * scale alone.
 */
namespace Vexar.Assets;

/// <summary>The map's scene, and the templates, materials and settings of its tiles.</summary>
internal sealed class MapScene : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Scene(MapSceneFactorySystem.MapSceneName, Build, MapSceneFactorySystem.MapSceneIndex);
        assets.Prefab(
            nameof(IAppPrefabRepo.MapTile),
            root => root.OnLayer(Layers.WorldGeometry).Add<DozurTile>()._meshRenderer = root.Add<MeshRenderer>()
        );
        assets.Prefab(
            nameof(IAppPrefabRepo.MapVectorFeature),
            root =>
            {
                // Renderer and collider sit on the same object as the controller, which holds
                // direct references to both.
                var feature = root.OnLayer(Layers.WorldGeometry).Add<DozurFeatureController>();
                (feature.MeshRenderer, feature.Collider) = (root.Add<MeshRenderer>(), root.Add<MeshCollider>());
            }
        );
        assets.Data(nameof(IAppDataRepo.MapPullManifest), () => new VexarMapPullManifest());
        assets.Data(nameof(IAppDataRepo.MapTileNormalDetail), () => Tiles(reliefScale: 0.1f));
        assets.Data(nameof(IAppDataRepo.MapTileHighDetail), () => Tiles(reliefScale: 0.16f));
    }

    /// <summary>
    /// Makes new materials on each call, so the normal (0.1) and high (0.16) detail settings do not
    /// share a ground or water material, and a change to one's material leaves the other's as it
    /// was.
    /// </summary>
    private static VexarMapTileSettings Tiles(float reliefScale) =>
        new()
        {
            ElevationPerlinUvScale = reliefScale,
            ResourceManifest = new()
            {
                TileMaterial = new(WorldShaders.MapGround, "map_ground"),
                WaterMaterial = new Material(WorldShaders.Water, "map_water").With("_WaveSize", 3),
            },
        };

    private static void Build(Transform root)
    {
        root.Add<MapSpaceSolver>();
        root.Add<MapExtentsSolver>();
        root.Add<MapTileBuilder>();
        root.Add<MapUserController>();
        root.Add<MapEnvManager>();
        root.Add<MapPinBuilder>();
        root.Add<MapShaderManager>();
        // The controller is added before its pool host is made, and its field is filled straight
        // after.
        root.Add<MapMasterController>()._refPoolHost = root.AddPoolHost();
        root.AddSun();
        // The map has no edge the camera keeps to, so its calls come from where the camera is.
        var everywhere = new Bounds(Vector3.Zero, new(100_000, 100_000, 100_000));
        AmbienceRig.Add(root, WorldMode.Map, everywhere, everywhere);
    }
}
