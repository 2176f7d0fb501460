namespace Vexar.Core.Map;

/// <summary>Says which props belong at a point of a feature.</summary>
public interface IFeatureBiome
{
    Option<EnvBiome> GetBiomeForTileSpacePos(Vector3 wsPos, Vector3 tileSpacePos, float terrainHeight);
}
