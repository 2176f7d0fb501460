namespace Vexar.Core.Map;

/// <summary>The map's tiles at each stage of their making. They outlive the map scene, so a battle costs no fetches.</summary>
[ResolvableAsStatic]
public interface IDozurTileProvider
{
    IMapAtlas<RawDozurTile> Raw { get; }
    IMapAtlas<BuiltDozurTile> Built { get; }
    IMapAtlas<Mesh> Meshes { get; }
    DozurTileAtlas Controllers { get; }
    void Clear();
}
