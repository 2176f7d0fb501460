namespace Vexar.Core.Map;

/// <summary>Chooses a biome by the ground's height against the water's surface. Each height is the top of its band.</summary>
public sealed record WaterHeightFeatureBiome(
    BuiltDozurTile Built,
    Option<EnvBiome> DeepBiome,
    Option<EnvBiome> ShallowBiome,
    Option<EnvBiome> ShoreBiome,
    Option<EnvBiome> AboveBiome,
    Option<EnvBiome> OutOfTileBoundsBiome,
    float DeepHeight,
    float ShallowHeight,
    float ShoreHeight
) : IFeatureBiome
{
    public Option<EnvBiome> GetBiomeForTileSpacePos(Vector3 wsPos, Vector3 tileSpacePos, float terrainHeight)
    {
        if (tileSpacePos is { X: < 0 or > 1 } or { Z: < 0 or > 1 })
            return OutOfTileBoundsBiome;
        var surface = Built.WaterHeight.QueryAsSurface(tileSpacePos.X, tileSpacePos.Z);
        return terrainHeight < surface + DeepHeight ? DeepBiome
            : terrainHeight < surface + ShallowHeight ? ShallowBiome
            : terrainHeight < surface + ShoreHeight ? ShoreBiome
            : AboveBiome;
    }
}
