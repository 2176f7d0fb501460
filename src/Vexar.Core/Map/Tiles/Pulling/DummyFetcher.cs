namespace Vexar.Core.Map;

/// <summary>Answers at once with an empty tile.</summary>
public sealed class DummyFetcher<T> : IDataFetcher<T>
    where T : TileRequest, new()
{
    public T FetchData(CanonicalMapTileId tileId, IFailableRequest<T> request)
    {
        var tile = new T();
        tile.Cancel();
        request.Respond(tile);
        return tile;
    }
}
