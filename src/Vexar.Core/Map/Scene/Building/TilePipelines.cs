using static Vexar.Core.Map.VectorFeaturePipePriority;
using Stage = Vexar.Core.Map.BuiltDozurTilePipePriority;

namespace Vexar.Core.Map;

/// <summary>The steps by which the map shapes a tile's terrain and its features.</summary>
public static class TilePipelines
{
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

    public static VectorFeaturePipe ForFeatures(MapMasterParams mapParams) =>
        new([
            .. Area(MapFeature.IsParkFilter, 0, _ => new FeatureBiome(new(EnvBiomes.ParkBiome))),
            .. Area(MapFeature.IsBarrenFilter, 0, _ => new FeatureBiome(new(EnvBiomes.BarrenBiome))),
            .. Area(MapFeature.IsGraveyardFilter, -0.5f, _ => new FeatureBiome(new(EnvBiomes.GraveyardBiome))),
            .. Area(MapFeature.IsVectorWaterFilter, -1, WaterBiome),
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
            new AddComponentNode<WaterMeshFeatureComponent>(PostMesh, MapFeature.IsGridWaterFilter),
        ]);

    /// <summary>An unseen, flat outline whose only job is to tell the clutter's rays its biome.</summary>
    private static IVectorFeaturePipeNode[] Area(
        IVectorFeaturePipeFilter[] filters,
        float height,
        Func<BuiltDozurTile, IFeatureBiome> biome
    ) =>
        [
            new CreateBaseMeshNode(HeightSource.Zero, height, CreateMesh, filters),
            new BakeMeshDataNode(showMesh: false, BakeMesh, filters),
            new AdHocNode(handle => handle.Value.Biome = biome(handle.Context.Built), PostMesh, filters),
        ];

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
