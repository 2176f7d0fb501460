namespace Vexar.Core.Map;

/// <summary>Gets the tiles of one tileset.</summary>
public interface IDataFetcher<T>
    where T : TileRequest
{
    /// <summary>Returns the tile at once, so that it can be cancelled. The answer may come on any thread.</summary>
    T FetchData(CanonicalMapTileId tileId, IFailableRequest<T> request);
}
