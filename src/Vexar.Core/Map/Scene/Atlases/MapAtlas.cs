/*
 * Stores one value per tile and owns it: what Set replaces, Remove takes out or Clear drops goes
 * through CleanUpTile, which the subclasses define as nothing, a dispose or a mesh destruction.
 * Set raises OnAdded after storing, so listeners run inside the caller's Set and can already look
 * the value up.
 */
namespace Vexar.Core.Map;

/// <summary>An atlas that releases each value as it lets go of it.</summary>
public abstract class MapAtlas<TContent> : IMapAtlas<TContent>
    where TContent : class
{
    private static readonly (int X, int Y)[] Clockwise =
    [
        (0, -1),
        (1, -1),
        (1, 0),
        (1, 1),
        (0, 1),
        (-1, 1),
        (-1, 0),
        (-1, -1),
    ];

    private readonly Dictionary<MapTileId, TContent> _tiles = [];

    public virtual IReadOnlyDictionary<MapTileId, TContent> Tiles => _tiles;
    public virtual SubEvent<TContent> OnAdded { get; } = new();

    public virtual bool Has(MapTileId id) => _tiles.ContainsKey(id);

    /// <summary>
    /// A destroyed engine object keeps its entry, so Has still says yes to it while this answers
    /// ExistsButIsDefault.
    /// </summary>
    public virtual TryGetResult TryGet(MapTileId id, out TContent value) =>
        !_tiles.TryGetValue(id, out value!) ? TryGetResult.DoesNotExist
        : value is null or EngineObject { IsDestroyed: true } ? TryGetResult.ExistsButIsDefault
        : TryGetResult.Exists;

    public virtual IEnumerable<TContent> ForNeighbours(MapTileId id)
    {
        if (!Has(id))
            yield break;
        foreach (var (x, y) in Clockwise)
        {
            // Y falls towards the north: for X 10, Y 12 the first lookup is (10, 11), the next
            // (11, 11). Neighbours that are not stored are skipped, so the results carry no fixed
            // positions.
            if (_tiles.TryGetValue(new(id.Z, id.X + x, id.Y + y), out var neighbour))
                yield return neighbour;
        }
    }

    public virtual void Set(MapTileId id, TContent content)
    {
        // Setting the same instance again must not release it, as it stays in use; OnAdded is
        // raised all the same.
        if (_tiles.TryGetValue(id, out var old) && !ReferenceEquals(old, content))
            CleanUpTile(old);
        _tiles[id] = content;
        OnAdded.Invoke(content);
    }

    public virtual void Remove(MapTileId id)
    {
        if (_tiles.Remove(id, out var content))
            CleanUpTile(content);
    }

    /// <summary>Nothing of one of these atlases changes in place.</summary>
    public virtual void Refresh(MapTileId id) { }

    public virtual void Clear()
    {
        foreach (var content in _tiles.Values)
            CleanUpTile(content);
        _tiles.Clear();
    }

    public virtual void Dispose() => Clear();

    protected abstract void CleanUpTile(TContent content);
}

/// <summary>An atlas of content that needs no letting go.</summary>
public sealed class SimpleMapAtlas<TContent> : MapAtlas<TContent>
    where TContent : class
{
    protected override void CleanUpTile(TContent content) { }
}

/// <summary>An atlas that disposes what it lets go of.</summary>
public sealed class SimpleDisposableMapAtlas<TContent> : MapAtlas<TContent>
    where TContent : class, IDisposable
{
    protected override void CleanUpTile(TContent content) => content.Dispose();
}

/// <summary>An atlas that destroys the meshes it lets go of.</summary>
public sealed class MeshMapAtlas : MapAtlas<Mesh>
{
    protected override void CleanUpTile(Mesh content) => content.DestroyNow();
}
