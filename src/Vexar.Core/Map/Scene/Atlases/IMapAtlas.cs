namespace Vexar.Core.Map;

/// <summary>The reading side of a store of one kind of content, by tile.</summary>
public interface IMapAtlasReadable<TContent>
    where TContent : class
{
    IReadOnlyDictionary<MapTileId, TContent> Tiles { get; }
    SubEvent<TContent> OnAdded { get; }
    bool Has(MapTileId id);

    /// <summary>The value may be used only when the answer is <see cref="TryGetResult.Exists"/>.</summary>
    TryGetResult TryGet(MapTileId id, out TContent value);

    /// <summary>The neighbours of a stored tile, clockwise from the north.</summary>
    IEnumerable<TContent> ForNeighbours(MapTileId id);
}

/// <summary>The writing side of an atlas, which owns what it is given.</summary>
public interface IMapAtlasWritable<in TContent>
{
    void Set(MapTileId id, TContent content);
    void Remove(MapTileId id);
    void Refresh(MapTileId id);
    void Clear();
}

/// <summary>A store of one kind of content, by tile.</summary>
public interface IMapAtlas<TContent> : IDisposable, IMapAtlasReadable<TContent>, IMapAtlasWritable<TContent>
    where TContent : class;
