namespace Vexar.Core.Encounter;

/// <summary>How many lanes and rows a chunk has, and how large each is in the world.</summary>
public sealed class BoardChunkDimensions(int laneCount, int rowCount, float laneWsScale, float rowWsScale)
{
    public BoardChunkDimensions()
        : this(0, 0, 0, 0) { }

    public int LaneCount { get; set; } = laneCount;
    public int RowCount { get; set; } = rowCount;
    public float LaneWsScale { get; set; } = laneWsScale;
    public float RowWsScale { get; set; } = rowWsScale;

    public float GetTotalRowSize() => RowWsScale * RowCount;

    public float GetTotalLaneSize() => LaneWsScale * LaneCount;
}
