/*
 * Keeps four stores of tile content by id. Three exist from construction, but Controllers is null
 * until the second init pass, which uses the pools that SystemInit has resolved. Forget and
 * KeepOnly leave the controllers alone; Clear and Dispose reach all four.
 */
namespace Vexar.Core.Map;

/// <summary>Holds the four atlases for the life of the game.</summary>
public sealed class DozurTileProvider : IDozurTileProvider, ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    public IMapAtlas<RawDozurTile> Raw { get; } = new SimpleDisposableMapAtlas<RawDozurTile>();
    public IMapAtlas<BuiltDozurTile> Built { get; } = new SimpleDisposableMapAtlas<BuiltDozurTile>();
    public IMapAtlas<Mesh> Meshes { get; } = new MeshMapAtlas();
    public DozurTileAtlas Controllers { get; private set; } = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() => Controllers = new(_pools);

    public void Clear()
    {
        Raw.Clear();
        Built.Clear();
        Meshes.Clear();
        Controllers?.Clear();
    }

    public void Forget(MapTileId id)
    {
        Built.Remove(id);
        Raw.Remove(id);
        Meshes.Remove(id);
    }

    public void KeepOnly(IReadOnlySet<MapTileId> view)
    {
        // Gathered into an array before the first removal, so that the query never reads
        // dictionaries that Forget is changing. Distinct spares a tile held at several stages from
        // being forgotten more than once.
        MapTileId[] beyond =
        [
            .. Raw
                .Tiles.Keys.Concat(Built.Tiles.Keys)
                .Concat(Meshes.Tiles.Keys)
                .Where(id => !view.Contains(id))
                .Distinct(),
        ];
        foreach (var id in beyond)
            Forget(id);
    }

    public void Dispose()
    {
        Raw.Dispose();
        Built.Dispose();
        Meshes.Dispose();
        Controllers?.Dispose();
    }
}
