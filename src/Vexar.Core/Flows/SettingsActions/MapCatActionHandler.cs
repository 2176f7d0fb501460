namespace Vexar.Core.Flows;

/// <summary>Builds the map's tiles again, and forgets the downloaded ones.</summary>
public class MapCatActionHandler
{
    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;

    public MapCatActionHandler() => Resolve.Auto(this);

    public void RebuildMap(IRequest r)
    {
        _dozurTileProvider.Clear();
        r.Respond();
    }

    /// <summary>Tiles already on the map stay; the next ones are downloaded afresh.</summary>
    public void WipeMapCache(IRequest r)
    {
        TileSource.Shared.ClearCache();
        r.Respond();
    }
}
