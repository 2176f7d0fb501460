namespace Vexar.Core.Map;

/// <summary>The tiles that the player needs, the centre first. The solver refills one instance in place.</summary>
public sealed class MapExtents
{
    public MapTileId Center { get; set; }

    // A set that is only ever added to and cleared keeps its order.
    public HashSet<MapTileId> RawDataTiles { get; } = [];
    public HashSet<MapTileId> BuildTiles { get; } = [];
}
