namespace Vexar.Core.Map;

/// <summary>Turns the identifiers of tiles into their data, some frames later.</summary>
public interface ITilePullService<TModel>
{
    SubEvent<TModel> OnTilePullSuccess { get; }
    SubEvent<TileFetchFailure> OnTilePullFailed { get; }

    /// <summary>Abandons every pull.</summary>
    void Clear();
    bool IsPulling(MapTileId id);

    /// <summary>May be called on any thread.</summary>
    void PullRaw(MapTileId tile, bool autoAddToProvider);
}
