namespace Vexar.Core.Map;

/// <summary>Which layers are fetched for a tile, and how large their pictures are.</summary>
public sealed class VexarMapPullManifest : DataAsset
{
    public string NatureMapId = "nature";
    public string StructureMapId = "structure";
    public string ElevationRasterMapId = "mapbox.terrain-rgb";
    public string VectorFeaturesMapId = "mapbox.mapbox-streets-v8";
    public int PullRasterSize = 256;
    public int RawRasterSize = 256;
}
