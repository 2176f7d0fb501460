namespace Vexar.Core.Map;

/// <summary>Announces the tiles around its target whenever that crosses into another tile.</summary>
public sealed class MapExtentsSolver : BakedBehaviour, IMapExtentsSolver
{
    [BakeLocal]
    internal MapSpaceSolver _space = null!;

    private (int X, int Y)[] _deltas = [];
    private int _radius;

    public ITref? Target { get; set; }
    public bool DoForceRefresh { get; set; }
    public MapExtents CurrentExtent { get; } = new();
    public int ExtentTileCount => _deltas.Length;
    public SubEvent<MapExtents> OnExtentsChanged { get; } = new();

    /// <summary>The offsets of a square without its corners, from the middle outwards. Those on an axis or a diagonal come twice.</summary>
    public static IEnumerable<(int X, int Y)> GetDeltas(int radius)
    {
        yield return (0, 0);
        for (var i = 1; i <= radius; i++)
        {
            var halfWidth = i == radius ? 1 : (int)MathF.Ceiling(radius * 0.7f);
            for (var j = 0; j <= halfWidth; j++)
            {
                foreach (var delta in new[] { (j, i), (-j, i), (j, -i), (-j, -i), (i, j), (i, -j), (-i, j), (-i, -j) })
                    yield return delta;
            }
        }
    }

    public bool HasBuiltTile(MapTileId tile) => CurrentExtent.BuildTiles.Contains(tile);

    public bool IsBuildMarkedForDispose(MapTileId tile) => StepsFromCentre(tile) > _radius + 1;

    public bool IsRawMarkedForDispose(MapTileId tile) => StepsFromCentre(tile) > _radius + 2;

    public void RefreshDeltasForTileRadius(int tileRadius) =>
        (_radius, _deltas) = (tileRadius, [.. GetDeltas(tileRadius)]);

    public void RefreshExtents(MapTileId newTile)
    {
        (CurrentExtent.Center, DoForceRefresh) = (newTile, false);
        CurrentExtent.RawDataTiles.Clear();
        CurrentExtent.BuildTiles.Clear();
        foreach (var (x, y) in _deltas)
            CurrentExtent.RawDataTiles.Add(new(newTile.Z, newTile.X + x, newTile.Y + y));
        CurrentExtent.BuildTiles.UnionWith(CurrentExtent.RawDataTiles);
        OnExtentsChanged.Invoke(CurrentExtent);
    }

    protected override void OnStep()
    {
        if (Target is null || !Target.Position.IsValid())
            return;
        var tile = WebMercator.TileAt(_space.WorldPosToGeo(Target.Position), _space.IntAbsoluteZoom);
        if (DoForceRefresh || tile != CurrentExtent.Center)
            RefreshExtents(tile);
    }

    private int StepsFromCentre(MapTileId tile) =>
        Math.Max(Math.Abs(tile.X - CurrentExtent.Center.X), Math.Abs(tile.Y - CurrentExtent.Center.Y));
}
