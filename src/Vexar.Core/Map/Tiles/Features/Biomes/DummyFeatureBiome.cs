namespace Vexar.Core.Map;

/// <summary>The biome of a feature that has none.</summary>
public sealed class DummyFeatureBiome : IFeatureBiome
{
    public static readonly DummyFeatureBiome Dummy = new();

    public Option<EnvBiome> GetBiomeForTileSpacePos(Vector3 wsPos, Vector3 tileSpacePos, float terrainHeight) =>
        default;
}
