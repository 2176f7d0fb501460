namespace Vexar.Core.Map;

/// <summary>One biome all over a feature.</summary>
public sealed class FeatureBiome(Option<EnvBiome> biome) : IFeatureBiome
{
    public Option<EnvBiome> Biome => biome;

    public Option<EnvBiome> GetBiomeForTileSpacePos(Vector3 wsPos, Vector3 tileSpacePos, float terrainHeight) => Biome;
}
