namespace Vexar.Core.Map;

/// <summary>
/// The map's tiles at each stage of their making. Those of the map's last view outlive the map scene, so that the way
/// back from a battle costs no fetches.
/// </summary>
[ResolvableAsStatic]
public interface IDozurTileProvider
{
    IMapAtlas<RawDozurTile> Raw { get; }
    IMapAtlas<BuiltDozurTile> Built { get; }
    IMapAtlas<Mesh> Meshes { get; }
    DozurTileAtlas Controllers { get; }
    void Clear();

    /// <summary>Lets go of a tile's raw data, its built form and its mesh.</summary>
    void Forget(MapTileId id);

    /// <summary>Lets go of every tile but those of a view, at every stage but the controllers.</summary>
    void KeepOnly(IReadOnlySet<MapTileId> view);
}
