namespace Vexar.Core.Map;

/// <summary>Keeps the pooled scene object of every tile on the map, and puts each in its place.</summary>
public sealed class DozurTileAtlas(IPools pools)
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

    private readonly Dictionary<MapTileId, Entity> _tiles = [];

    public int Count => _tiles.Count;
    public IReadOnlyDictionary<MapTileId, Entity> Tiles => _tiles;

    public void Dispose() => Clear();

    /// <summary>Whether the tile has an entry, even one whose object has yet to arrive.</summary>
    public bool Has(MapTileId id) => _tiles.ContainsKey(id);

    public IEnumerable<DozurTile> GetAll() =>
        _tiles.Values.Where(entry => entry.Fp.Fab.HasVal).Select(entry => entry.Fp.Fab.Val);

    public TryGetResult TryGet(MapTileId id, out Option<DozurTile> tile)
    {
        tile = _tiles.TryGetValue(id, out var entry) ? entry.Fp.Fab : default;
        return tile.IsNone ? TryGetResult.DoesNotExist
            : tile.Val.IsDestroyed ? TryGetResult.ExistsButIsDefault
            : TryGetResult.Exists;
    }

    /// <summary>The entry itself, whether or not its object has arrived.</summary>
    public TryGetResult TryGet(MapTileId id, out Option<Entity> entry)
    {
        if (!_tiles.TryGetValue(id, out var found))
        {
            entry = default;
            return TryGetResult.DoesNotExist;
        }
        entry = found.Some();
        return found.Fp.Fab.HasValOut(out var tile) && tile.IsDestroyed
            ? TryGetResult.ExistsButIsDefault
            : TryGetResult.Exists;
    }

    /// <summary>The entries about a tile, from the north round by the east; none when the tile has no entry.</summary>
    public IEnumerable<Entity> ForNeighbours(MapTileId id)
    {
        if (!Has(id))
            yield break;
        foreach (var (x, y) in Clockwise)
            if (_tiles.TryGetValue(new(id.Z, id.X + x, id.Y + y), out var neighbour))
                yield return neighbour;
    }

    public void Refresh(IMapMaster map, MapTileId tileId)
    {
        if (_tiles.TryGetValue(tileId, out var entry))
            entry.Fp.RegisterValidChange(tile => PlaceTile(map, tile));
    }

    /// <summary>Asks the pool for a tile object, which takes the tiles' material and leaves any parent as it comes.</summary>
    public AssetPoolResult<DozurTile> Create(MapMasterParams mapParams) =>
        pools.GetForScene(
            mapParams.TileId,
            null,
            response =>
            {
                if (response.HasFabOut(out var tile, out var failure))
                {
                    tile.MeshRenderer.SharedMaterial = mapParams.Resources.TileMaterial;
                    tile.Transform.SetParent(null, keepWorldPlacement: false);
                    return;
                }
                Log.Error(
                    nameof(DozurTileAtlas)
                        + "::Create "
                        + string.Format("failed to get {0} from pool {1}: {2}", mapParams.TileId, "poolE", failure)
                );
                response.Fp.Dispose();
            }
        );

    /// <summary>Makes sure that the tile has an object, which takes these records and its place once it is there.</summary>
    public Option<Entity> TrySet(
        IMapMaster map,
        MapMasterParams mapParams,
        MapTileId tileId,
        RawDozurTile? raw,
        BuiltDozurTile? built
    )
    {
        if (raw is null)
        {
            Log.Error(nameof(DozurTileAtlas) + "::TrySet raw is null");
            return default;
        }
        if (built is null)
        {
            Log.Error(nameof(DozurTileAtlas) + "::TrySet built is null");
            return default;
        }

        if (!_tiles.TryGetValue(tileId, out var entry))
            _tiles[tileId] = entry = new(tileId, Create(mapParams));
        entry.Fp.RegisterValidChange(tile =>
        {
            tile.Initialize(raw, built);
            PlaceTile(map, tile);
        });
        return new(entry);
    }

    public void Remove(MapTileId tileId) => Remove(tileId, true);

    public void Remove(MapTileId tileId, bool expectingToFind)
    {
        if (_tiles.Remove(tileId, out var entry))
            entry.Fp.Dispose();
        else if (expectingToFind)
            Log.Error(string.Format("{0} failed to remove tile @ {1}, could not find", nameof(DozurTileAtlas), tileId));
    }

    public void Clear()
    {
        foreach (var (id, entry) in _tiles.ToArray())
        {
            _tiles.Remove(id);
            entry.Fp.Dispose();
        }
        _tiles.Clear();
    }

    /// <summary>Where a tile lies in the scene: east along x and north along z of the map's centre, at height 0.</summary>
    public Vector3 GetPosition(IMapMaster map, in MapTileTransform transform)
    {
        var space = map.Space;
        var (scale, zoom) = (space.WorldRelativeScale, MathF.Pow(2, (float)space.InitialZoom - space.AbsoluteZoom));
        var centre = space.CenterMercator;
        var (dx, dz) = ((float)(transform.Rect.Center.X - centre.X), (float)(transform.Rect.Center.Y - centre.Y));
        return new(zoom * (scale * dx), 0, zoom * (scale * dz));
    }

    public void PlaceTile(IMapMaster map, DozurTile tile)
    {
        tile.Transform.LocalPosition = GetPosition(map, tile.MapT);
        tile.RefreshForPlacement();
    }

    /// <summary>A tile and the loan of its object.</summary>
    public readonly record struct Entity(MapTileId Id, AssetPoolResult<DozurTile> Fp)
    {
        public override string ToString() => GetType().FullName!;
    }
}
