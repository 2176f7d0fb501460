namespace Vexar.Core.Map;

/// <summary>The materials of the map's land and water.</summary>
public sealed class VexarMapResourceManifest : DataAsset
{
    public Material TileMaterial = null!;
    public Material WaterMaterial = null!;
}
