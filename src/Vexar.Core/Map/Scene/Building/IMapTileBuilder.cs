namespace Vexar.Core.Map;

/// <summary>Reports how the building of the terrain is going.</summary>
public interface IMapTileBuilder
{
    SubEvent<int> OnProcessingWorkAdded { get; }
    SubEvent<int> OnProcessingWorkCompleted { get; }
    SubEvent<DozurTile> OnTileAdded { get; }
    SubEvent<DozurTile> OnTileRefreshed { get; }

    /// <summary>Offered to listeners; the builder keeps a tile's scene object until the map goes.</summary>
    SubEvent<DozurTile> OnTileRemoved { get; }
    SubEvent<MapBuildProcessingStatus> OnProcessingStatusChanged { get; }
    bool IsProcessing { get; }
}
