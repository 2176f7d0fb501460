namespace Vexar.Core.Map;

/// <summary>Announces the tiles around its target whenever that crosses into another tile.</summary>
public sealed class MapExtentsSolver : BakedBehaviour, IMapExtentsSolver
{
    /// <summary>The root of the map, asked only for its space.</summary>
    [BakeLocal]
    internal MapMasterController _master = null!;

    private List<ExtentDelta> _deltas = [];
    private Vector3 _lastPosition;
    private MapTileId _currentCenterTile;
    private bool _isInitialized;

    public bool DoForceRefresh { get; set; }

    /// <summary>What the extents follow: the local player's pin, while the map is set.</summary>
    public Transform? Target { get; set; }

    /// <summary>Its pull size is the reach of the tests of what to let go.</summary>
    public MapMasterParams MapParams { get; set; }
    public MapExtents CurrentExtent { get; private set; } = new();
    public int ExtentTileCount => _deltas.Count;
    public SubEvent<MapExtents> OnExtentsChanged { get; } = new();

    /// <summary>The offsets of a square without its corners, from the middle outwards. Those on an axis or a diagonal come twice.</summary>
    public static IEnumerable<ExtentDelta> GetDeltas(int radius)
    {
        yield return new(0, 0);
        for (var i = 1; i <= radius; i++)
        {
            // The last row keeps only the three tiles nearest its axis.
            var width = (int)MathF.Ceiling(radius * 0.7f * (1 - i / radius));
            var halfWidth = width > 1 ? width : 1;
            for (var j = 0; j <= halfWidth; j++)
            {
                yield return new(j, i);
                yield return new(-j, i);
                yield return new(j, -i);
                yield return new(-j, -i);
                yield return new(i, j);
                yield return new(i, -j);
                yield return new(-i, j);
                yield return new(-i, -j);
            }
        }
    }

    public bool HasBuiltTile(MapTileId tile) => CurrentExtent.BuildTiles.Contains(tile);

    public bool IsBuildMarkedForDispose(MapTileId tile) => StepsFromCentre(tile) > MapParams.TilePullSize + 1;

    public bool IsRawMarkedForDispose(MapTileId tile) => StepsFromCentre(tile) > MapParams.TilePullSize + 2;

    public void RefreshDeltasForTileRadius(int tileRadius) => _deltas = [.. GetDeltas(tileRadius)];

    public void RefreshDeltasForSmallTileRadius() => RefreshDeltasForTileRadius(1);

    public void RefreshDeltasForMediumTileRadius() => RefreshDeltasForTileRadius(2);

    public void RefreshDeltasForLargeTileRadius() => RefreshDeltasForTileRadius(3);

    /// <summary>Refreshes around the target, or this solver where there is none, whether or not its tile changed.</summary>
    public void RefreshExtents()
    {
        var position = (HasTarget ? Target! : Transform).Position;
        _lastPosition = position;
        DoForceRefresh = false;
        CurrentExtent = new();
        RefreshExtents(WebMercator.TileAt(Space.WorldPosToGeo(position), Space.IntAbsoluteZoom));
    }

    public void RefreshExtents(MapTileId newTile)
    {
        CurrentExtent.BuildTiles.Clear();
        CurrentExtent.RawDataTiles.Clear();
        _currentCenterTile = newTile;
        (CurrentExtent.Center, DoForceRefresh) = (newTile, false);
        var zoom = Space.IntAbsoluteZoom;
        foreach (var delta in _deltas)
        {
            var id = new MapTileId(zoom, newTile.X + delta.X, newTile.Y + delta.Y);
            CurrentExtent.RawDataTiles.Add(id);
            CurrentExtent.BuildTiles.Add(id);
        }
        OnExtentsChanged.Invoke(CurrentExtent);
    }

    public void LogExtents() =>
        Log.Info(
            $"{nameof(MapExtentsSolver)}::{nameof(LogExtents)} extentCount: {ExtentTileCount} extents...\n"
                + string.Join("\n", CurrentExtent.RawDataTiles)
        );

    protected override void OnWake()
    {
        base.OnWake();
        _isInitialized = true;
    }

    protected override void OnStep()
    {
        if (!HasTarget || !_isInitialized)
            return;
        _lastPosition = Target!.Position;
        var tile = WebMercator.TileAt(Space.WorldPosToGeo(_lastPosition), Space.IntAbsoluteZoom);
        if (DoForceRefresh || tile != _currentCenterTile)
            RefreshExtents(tile);
    }

    private IMapSpaceSolver Space => ((IMapMaster)_master).Space;

    // A pin that has been destroyed is no target.
    private bool HasTarget => Target is not null && !Target.IsDestroyed;

    private int StepsFromCentre(MapTileId tile) =>
        Math.Max(Math.Abs(tile.X - _currentCenterTile.X), Math.Abs(tile.Y - _currentCenterTile.Y));
}

/// <summary>An offset in tile columns and rows from the centre of the extents.</summary>
public readonly record struct ExtentDelta(int X, int Y);
