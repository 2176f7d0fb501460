namespace Vexar.Core.Map;

/// <summary>The materials of the map's land and water.</summary>
public sealed class VexarMapResourceManifest : DataAsset
{
    public Material TileMaterial = null!;

    // Authored beside the others; the map draws its roads and buildings into the tiles' pictures instead.
    public string ImageTexName = "_MainTex";
    public Material WaterMaterial = null!;
    public Material? BuildingMaterial;
    public Material? RoadMaterial;
}
