namespace Vexar.Server;

/// <summary>The town under one tile, worked out on a coarse grid so that each pixel is cheap.</summary>
internal sealed class TileSurvey
{
    private const int Cells = 16;

    // A turned and bent tile spans at most five blocks, and painting one looks at its neighbours.
    private const int BlockReach = 4;
    private const int BlockSpan = 2 * BlockReach + 1;

    private readonly TownPoint[,] _points = new TownPoint[Cells + 1, Cells + 1];
    private readonly LandUse[,] _uses = new LandUse[BlockSpan, BlockSpan];
    private readonly long _firstColumn;
    private readonly long _firstRow;

    public TileSurvey(TownPlan plan, int tileX, int tileY)
    {
        Plan = plan;
        for (var j = 0; j <= Cells; j++)
        {
            for (var i = 0; i <= Cells; i++)
                _points[j, i] = plan.At(
                    (tileX + (double)i / Cells) * TownPlan.TileSize,
                    (tileY + (double)j / Cells) * TownPlan.TileSize
                );
        }

        var centre = _points[Cells / 2, Cells / 2];
        (_firstColumn, _firstRow) = (TownPlan.BlockOf(centre.U) - BlockReach, TownPlan.BlockOf(centre.V) - BlockReach);
        for (var j = 0; j < BlockSpan; j++)
        {
            for (var i = 0; i < BlockSpan; i++)
                _uses[j, i] = plan.UseOf(_firstColumn + i, _firstRow + j);
        }
    }

    public TownPlan Plan { get; }

    public LandUse UseOf(long column, long row) => _uses[row - _firstRow, column - _firstColumn];

    /// <summary>
    /// The town at a pixel. The outermost pixels lie exactly on the tile's edges, where the map puts its vertices, so
    /// they equal those of the next tile.
    /// </summary>
    public TownPoint At(int x, int y)
    {
        var (across, down) = (x * Cells / (TownPlan.TileSize - 1.0), y * Cells / (TownPlan.TileSize - 1.0));
        var (i, j) = (Math.Min((int)across, Cells - 1), Math.Min((int)down, Cells - 1));
        return TownPoint.Lerp(
            TownPoint.Lerp(_points[j, i], _points[j, i + 1], across - i),
            TownPoint.Lerp(_points[j + 1, i], _points[j + 1, i + 1], across - i),
            down - j
        );
    }
}
