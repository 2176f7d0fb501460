namespace Vexar.Core.Map;

/// <summary>Keeps the pooled scene object of every tile on the map, and puts each in its place.</summary>
public sealed class DozurTileAtlas(IPools pools)
{
    private readonly Dictionary<MapTileId, Entity> _tiles = [];

    public int Count => _tiles.Count;
    public IReadOnlyDictionary<MapTileId, Entity> Tiles => _tiles;

    public static Vector3 GetPosition(IMapMaster map, in MapTileTransform transform)
    {
        var space = map.Space;
        var scale = MathF.Pow(2, space.InitialZoom - space.AbsoluteZoom) * space.WorldRelativeScale;
        var offset = transform.Rect.Center - space.CenterMercator;
        return new((float)offset.X * scale, 0, (float)offset.Y * scale);
    }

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

    public void Refresh(IMapMaster map, MapTileId tileId)
    {
        if (_tiles.TryGetValue(tileId, out var entry))
            entry.Fp.RegisterValidChange(tile => PlaceTile(map, tile));
    }

    /// <summary>Makes sure that the tile has an object, which takes these records and its place once it is there.</summary>
    public Option<Entity> TrySet(
        IMapMaster map,
        MapMasterParams mapParams,
        MapTileId tileId,
        RawDozurTile? raw,
        BuiltDozurTile? built
    )
    {
        if (raw is null || built is null)
        {
            Log.Error($"DozurTileAtlas::TrySet {(raw is null ? "raw" : "built")} is null");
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

    public void Remove(MapTileId tileId, bool expectingToFind = true)
    {
        if (_tiles.Remove(tileId, out var entry))
            entry.Fp.Dispose();
        else if (expectingToFind)
            Log.Error($"DozurTileAtlas failed to remove tile @ {tileId}, could not find");
    }

    public void Clear()
    {
        foreach (var id in _tiles.Keys.ToArray())
            Remove(id, expectingToFind: false);
    }

    private static void PlaceTile(IMapMaster map, DozurTile tile) =>
        tile.Transform.LocalPosition = GetPosition(map, tile.MapT);

    private AssetPoolResult<DozurTile> Create(MapMasterParams mapParams) =>
        pools.GetForScene(
            mapParams.TileId,
            null,
            response =>
            {
                if (response.HasFabOut(out var tile, out var failure))
                    tile.MeshRenderer.SharedMaterial = mapParams.Resources.TileMaterial;
                else
                    Log.Error($"DozurTileAtlas::Create failed to get {response.Id} from pool poolE: {failure}");
            }
        );

    /// <summary>A tile and the loan of its object.</summary>
    public readonly record struct Entity(MapTileId Id, AssetPoolResult<DozurTile> Fp);
}
