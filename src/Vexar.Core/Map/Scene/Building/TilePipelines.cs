/*
 * Assembles two node lists: one that shapes a tile's terrain and one that turns its vector
 * features into meshes. Each node carries a stage, and each feature node also a filter that picks
 * the features it handles. A feature's path runs from creating a mesh, through changes to it, to
 * baking and then to work on the result, such as setting a biome. A land use therefore needs a
 * create, a bake and a biome node with the same filter; the visible water sheet gets a material
 * and a component instead of a biome.
 */
using static Vexar.Core.Map.VectorFeaturePipePriority;
using Stage = Vexar.Core.Map.BuiltDozurTilePipePriority;

namespace Vexar.Core.Map;

/// <summary>The steps by which the map shapes a tile's terrain and its features.</summary>
public static class TilePipelines
{
    /// <summary>
    /// Both settings are in millimetres and are divided by 1000f, a float, so that fractions
    /// survive: 250 becomes 0.25. The seams are solved in the Finalize stage, after the stage whose
    /// nodes still change the heights.
    /// </summary>
    public static BuiltDozurTilePipe ForTerrain(IConfig config, IDozurTileProvider tiles) =>
        new(
            new SetProcessedHeightToAverageElevationNode(
                2,
                config.Get(Configs.MapTileWaterHeightOffsetInMillimeters) / 1000f,
                Stage.Initialize
            ),
            new SetWaterInfluenceNode(tiles, Stage.Initialize),
            new PerlinNoiseToProcessedHeightNode(Stage.Process),
            new SinkWaterNode(config.Get(Configs.MapTileWaterSinkScaleInMillimeters) / 1000f, Stage.Process),
            new SetProcessedTerrainColorToAverageRasterMapColorNode(Stage.Process),
            new SetWaterDepthTypeNode(Stage.Process),
            new SolveSeamsNode(Stage.Finalize)
        );

    /// <summary>
    /// The feature nodes in the order they are registered. Land use gets an unseen, flat outline whose only job is to
    /// tell the clutter's rays its biome; water is made twice, once as a sheet at its surface and once as an outline
    /// below the ground.
    /// </summary>
    public static VectorFeaturePipe ForFeatures(MapMasterParams mapParams) =>
        new([
            new CreateBaseMeshNode(HeightSource.Zero, 0, CreateMesh, MapFeature.IsParkFilter),
            new CreateBaseMeshNode(HeightSource.Zero, 0, CreateMesh, MapFeature.IsBarrenFilter),
            new CreateBaseMeshNode(HeightSource.Zero, -0.5f, CreateMesh, MapFeature.IsGraveyardFilter),
            new CreateBaseMeshNode(HeightSource.Zero, -1, CreateMesh, MapFeature.IsVectorWaterFilter),
            new CreateGridMeshNode(
                HeightSource.WaterHeight,
                16,
                Vector3.Zero,
                CreateMesh,
                MapFeature.IsGridWaterFilter
            ),
            new UvFromTileSpaceNode(ModifyBase, MapFeature.HasUvs),
            new SetMaterialNode(mapParams.Resources.WaterMaterial, ModifyBase, MapFeature.IsGridWaterFilter),
            new BakeMeshDataNode(showMesh: true, BakeMesh, MapFeature.IsGridWaterFilter),
            new BakeMeshDataNode(showMesh: false, BakeMesh, MapFeature.IsVectorWaterFilter),
            new BakeMeshDataNode(showMesh: false, BakeMesh, MapFeature.IsParkFilter),
            new BakeMeshDataNode(showMesh: false, BakeMesh, MapFeature.IsBarrenFilter),
            new BakeMeshDataNode(showMesh: false, BakeMesh, MapFeature.IsGraveyardFilter),
            new AddComponentNode<WaterMeshFeatureComponent>(PostMesh, MapFeature.IsGridWaterFilter),
            new AdHocNode(SetWaterBiome, PostMesh, MapFeature.IsVectorWaterFilter),
            new AdHocNode(SetGraveyardBiome, PostMesh, MapFeature.IsGraveyardFilter),
            new AdHocNode(SetParkBiome, PostMesh, MapFeature.IsParkFilter),
            new AdHocNode(SetBarrenBiome, PostMesh, MapFeature.IsBarrenFilter),
        ]);

    /// <summary>
    /// Registered for the hidden water outline, not the visible sheet. Unlike the land-use biomes,
    /// this one is built from the subject's own tile.
    /// </summary>
    private static void SetWaterBiome(IVectorFeaturePipeSubject handle) =>
        handle.Value.Biome = WaterBiome(handle.Context.Built);

    /// <summary>
    /// Does not check the feature's kind; the filter given at registration does that. The biome
    /// setters all assign the same property, so a feature that passes several filters keeps only
    /// the biome set last.
    /// </summary>
    private static void SetGraveyardBiome(IVectorFeaturePipeSubject handle) =>
        handle.Value.Biome = new FeatureBiome(new(EnvBiomes.GraveyardBiome));

    private static void SetParkBiome(IVectorFeaturePipeSubject handle) =>
        handle.Value.Biome = new FeatureBiome(new(EnvBiomes.ParkBiome));

    private static void SetBarrenBiome(IVectorFeaturePipeSubject handle) =>
        handle.Value.Biome = new FeatureBiome(new(EnvBiomes.BarrenBiome));

    /// <summary>
    /// The arguments go by position: the shore biome is passed both third and fifth, with a default
    /// between, and the three numbers rise from -3 to 1. The result is handed the built tile, so it
    /// is made anew for each water feature.
    /// </summary>
    private static WaterHeightFeatureBiome WaterBiome(BuiltDozurTile built) =>
        new(
            built,
            new(EnvBiomes.DeepWaterBiome),
            new(EnvBiomes.ShallowWaterBiome),
            new(EnvBiomes.ShoreBiome),
            default,
            new(EnvBiomes.ShoreBiome),
            -3,
            -1,
            1
        );
}
