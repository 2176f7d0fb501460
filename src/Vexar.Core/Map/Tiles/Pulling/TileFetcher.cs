/*
 * Starts the download of a tile and turns its end into a reply on the caller's IFailableRequest.
 * FetchData hands the new tile to its own Start method and returns it at once, while the load goes
 * on elsewhere. When the load ends, Answer checks the tile and responds with either the tile
 * itself or a TileFetchFailure. A cancelled request gets no reply, because Start then skips its
 * callback.
 */
namespace Vexar.Core.Map;

/// <summary>Asks the tile service for the tiles of one tileset.</summary>
public sealed class TileFetcher<T> : IDataFetcher<T>
    where T : TileRequest, new()
{
    private const string Name = nameof(TileFetcher<>);
    private static readonly string Kind = typeof(T).Name;

    private readonly bool _showLog;

    public TileFetcher(string label, string tilesetId, bool showLog)
    {
        (Label, TilesetId, _showLog) = (label, tilesetId, showLog);
        Trace($"{Name} fs: {nameof(TileSource)} memCache: {FileSource.MemoryCacheSize}, timeout: {FileSource.Timeout}");
    }

    public string Label { get; }
    public string TilesetId { get; }
    public TileSource FileSource { get; init; } = TileSource.Shared;
    public bool ShowLog => _showLog;

    public T FetchData(CanonicalMapTileId tileId, IFailableRequest<T> request)
    {
        Trace($"{Name}::{nameof(FetchData)} '{Label}' @ {tileId}");
        var tile = new T();
        tile.Start(tileId, TilesetId, FileSource, () => Answer(tileId, tile, request));
        // The load may still be running here, so this sees only an error recorded already. Answer
        // deals with the final outcome.
        if (tile.HasError)
        {
            Log.Error(
                $"{Name}<{Kind}> fetch {Kind} @ {tileId} isComplete: {tile.IsCompleted}, state: {tile.State}, "
                    + $"hasError: {tile.HasError} e: '{tile.ExceptionsAsString}'"
            );
        }
        else
            Trace($"{Name}<{Kind}> '{Label}' no errors");
        return tile;
    }

    private void Answer(CanonicalMapTileId tileId, T tile, IFailableRequest<T> request)
    {
        var source = $"{Name}<{Kind}>";
        // The id is checked before the errors, so a mismatched tile that also has exceptions is
        // reported as BadTileId, with those exceptions attached.
        if (tile.Id != tileId)
        {
            // The tile that came is named first, the one asked for in brackets, as the words say.
            Log.Error(
                $"{source}> '{Label}' fetched trash tile? " + string.Format("{0} (expected {1})", tile.Id, tileId)
            );
            request.Respond(new TileFetchFailure(tileId, TileFetchFailure.Cause.BadTileId, tile.Exceptions));
        }
        else if (tile.HasError)
        {
            Log.Error(
                $"{source}> "
                    + string.Format("'{0}' fetch {1} @ {2} source: '{3}' ", Label, Kind, TilesetId, FileSource)
                    + string.Format("failed: {0} exceptions ", tile.Exceptions.Count)
                    + $"'{tile.ExceptionsAsString}'"
            );
            request.Respond(new TileFetchFailure(tileId, TileFetchFailure.Cause.Exception, tile.Exceptions));
        }
        else
        {
            Trace($"{source}> '{Label}' fetch success, calling callback");
            request.Respond(tile);
        }
    }

    private void Trace(string line)
    {
        // Callers build the line before this test, so its text is formatted even when logging is
        // off.
        if (ShowLog)
            Log.Info(line);
    }
}
