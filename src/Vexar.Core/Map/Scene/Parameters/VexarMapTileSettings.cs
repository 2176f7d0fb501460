namespace Vexar.Core.Map;

/// <summary>The size, number and relief of the tiles at one level of detail.</summary>
public sealed class VexarMapTileSettings : DataAsset
{
    public VexarMapResourceManifest ResourceManifest = null!;
    public int SmallMapPullSize = 1;
    public int NormalMapPullSize = 2;
    public int LargeMapPullSize = 3;
    public int TileZoom = 17;

    /// <summary>The side of one tile, in scene units.</summary>
    public float TileEngineScale = 30;
    public float WaterInfluenceCurve = 0.6f;
    public float ElevationScale = 3;
    public float ElevationPerlinUvScale = 0.1f;
    public float ElevationPerlinHeightScale = 3;
}
