/*
 * Moves the outcome of each fetch from the thread that completes it to the one that calls
 * TryInstallNext. Use must run first, since the fetcher and installer start as null. Fetch queues
 * a reply for success and failure alike, and TryInstallNext passes the oldest one to the
 * installer.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Map;

/// <summary>Fetches one layer of the map's tiles, and queues the replies until the main thread installs them.</summary>
internal sealed class TileLayerPull<T>
    where T : TileRequest, new()
{
    private readonly ConcurrentQueue<Reply> _replies = [];
    private IDataFetcher<T> _fetcher = null!;
    private ITileDataInstaller<T> _installer = null!;

    public void Use(IDataFetcher<T> fetcher, ITileDataInstaller<T> installer) =>
        (_fetcher, _installer) = (fetcher, installer);

    public T Fetch(RawDozurTile raw, bool autoAddToProvider) =>
        _fetcher.FetchData(
            raw.T.CanonicalTileId,
            new FailableRequest<T>(
                tile => _replies.Enqueue(new(raw, tile, autoAddToProvider)),
                _ => _replies.Enqueue(new(raw, null, autoAddToProvider))
            )
        );

    public bool TryInstallNext(out Reply reply)
    {
        if (!_replies.TryDequeue(out reply))
            return false;
        // A failed fetch is installed as empty and still returns true, so false means only that
        // the queue had nothing waiting.
        if (reply.Tile is { } tile)
            _installer.Install(tile, reply.Raw);
        else
            _installer.InstallEmpty(reply.Raw);
        return true;
    }

    public void Clear()
    {
        // Replies taken off here are never installed. A failed one has no tile to cancel.
        while (_replies.TryDequeue(out var reply))
            reply.Tile?.Cancel();
    }

    /// <summary>Has no tile when the fetch failed.</summary>
    public readonly record struct Reply(RawDozurTile Raw, T? Tile, bool AutoAddToProvider);
}
