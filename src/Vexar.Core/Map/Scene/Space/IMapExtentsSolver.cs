namespace Vexar.Core.Map;

/// <summary>Knows which tiles are wanted, and which have drifted far enough to let go.</summary>
public interface IMapExtentsSolver
{
    MapExtents CurrentExtent { get; }

    /// <summary>The number of offsets, repeats included: about twice the number of tiles.</summary>
    int ExtentTileCount { get; }
    SubEvent<MapExtents> OnExtentsChanged { get; }

    /// <summary>Whether the tile is among those to show, finished or not.</summary>
    bool HasBuiltTile(MapTileId tile);
    bool IsBuildMarkedForDispose(MapTileId tile);
    bool IsRawMarkedForDispose(MapTileId tile);
}
