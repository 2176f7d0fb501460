namespace Vexar.Server;

/// <summary>
/// The town under one tile, worked out on a coarse grid so that each pixel is cheap. One survey serves tile after tile.
/// </summary>
internal sealed class TileSurvey(TownPlan plan)
{
    private const int Cells = 16;

    // A turned and bent tile spans at most five blocks, and painting one looks at its neighbours.
    private const int BlockReach = 4;
    private const int BlockSpan = 2 * BlockReach + 1;

    private readonly TownPoint[,] _points = new TownPoint[Cells + 1, Cells + 1];
    private readonly LandUse[,] _uses = new LandUse[BlockSpan, BlockSpan];

    // Whether a road runs along each block's west and north sides: 0 until asked, then 1 for no and 2 for yes.
    private readonly byte[,,] _roads = new byte[BlockSpan, BlockSpan, 2];
    private long _firstColumn;
    private long _firstRow;

    // The points on the grid lines above and below the band of pixels last asked for, one for each column of pixels.
    private readonly TownPoint[] _above = new TownPoint[TownPlan.TileSize];
    private readonly TownPoint[] _below = new TownPoint[TownPlan.TileSize];
    private int _band = -1;

    // The lot last rolled for, as most pixels lie on the same lot as the one before.
    private (long X, long Y, double Roll) _lot = (long.MinValue, long.MinValue, 0);

    /// <summary>Surveys the tile, forgetting the one before.</summary>
    public void Survey(int tileX, int tileY)
    {
        for (var j = 0; j <= Cells; j++)
        {
            for (var i = 0; i <= Cells; i++)
                _points[j, i] = Plan.At(
                    (tileX + (double)i / Cells) * TownPlan.TileSize,
                    (tileY + (double)j / Cells) * TownPlan.TileSize
                );
        }

        var centre = _points[Cells / 2, Cells / 2];
        (_firstColumn, _firstRow) = (TownPlan.BlockOf(centre.U) - BlockReach, TownPlan.BlockOf(centre.V) - BlockReach);
        for (var j = 0; j < BlockSpan; j++)
        {
            for (var i = 0; i < BlockSpan; i++)
                _uses[j, i] = Plan.UseOf(_firstColumn + i, _firstRow + j);
        }
        Array.Clear(_roads);
        _band = -1;
        _lot = (long.MinValue, long.MinValue, 0);
    }

    public TownPlan Plan { get; } = plan;

    public LandUse UseOf(long column, long row) => _uses[row - _firstRow, column - _firstColumn];

    /// <summary>Whether a road runs along a block's west or north side. Roads go round parks, not through.</summary>
    public bool HasRoad(long column, long row, bool west)
    {
        ref var known = ref _roads[row - _firstRow, column - _firstColumn, west ? 0 : 1];
        if (known == 0)
        {
            var here = UseOf(column, row);
            var there = west ? UseOf(column - 1, row) : UseOf(column, row - 1);
            var road =
                here != there
                || (here is LandUse.Houses or LandUse.Downtown && !Plan.IsStreetOmitted(column, row, west));
            known = road ? (byte)2 : (byte)1;
        }
        return known == 2;
    }

    /// <summary>The one roll that settles everything about a lot of houses.</summary>
    public double RollLot(long x, long y)
    {
        if (_lot.X != x || _lot.Y != y)
            _lot = (x, y, Plan.Details.Roll(x, y));
        return _lot.Roll;
    }

    /// <summary>
    /// The town at a pixel. The outermost pixels lie exactly on the tile's edges, where the map puts its vertices, so
    /// they equal those of the next tile.
    /// </summary>
    public TownPoint At(int x, int y)
    {
        var down = y * Cells / (TownPlan.TileSize - 1.0);
        var j = Math.Min((int)down, Cells - 1);
        if (j != _band)
            EnterBand(j);
        return TownPoint.Lerp(_above[x], _below[x], down - j);
    }

    /// <summary>Only the height at a pixel, which is all that the elevation layer needs.</summary>
    public double HeightAt(int x, int y)
    {
        var down = y * Cells / (TownPlan.TileSize - 1.0);
        var j = Math.Min((int)down, Cells - 1);
        if (j != _band)
            EnterBand(j);
        var (above, below) = (_above[x].Height, _below[x].Height);
        return above + (below - above) * (down - j);
    }

    // Each pixel of a band lies between the same two grid lines, so the points along them are worked out once.
    private void EnterBand(int j)
    {
        for (var x = 0; x < TownPlan.TileSize; x++)
        {
            var across = x * Cells / (TownPlan.TileSize - 1.0);
            var i = Math.Min((int)across, Cells - 1);
            _above[x] = TownPoint.Lerp(_points[j, i], _points[j, i + 1], across - i);
            _below[x] = TownPoint.Lerp(_points[j + 1, i], _points[j + 1, i + 1], across - i);
        }
        _band = j;
    }
}
