namespace Vexar.Core.Encounter;

/// <summary>A rectangle of lanes and rows placed in a level, with a tile on each of its cells.</summary>
public sealed class LevelBoardChunk : Behaviour, IDisposable
{
    public int LaneCount = 5;
    public int RowCount = 11;
    public float LaneWsScale = 1.5f;
    public float RowWsScale = 1.5f;

    internal int _chunkId = 0;
    internal BsTile? _bsTileTemplate;

    private BoardChunk? _chunk;

    public BoardChunkId ChunkId => new(_chunkId);
    public List<BsTile> TileProps { get; } = [];

    public BoardChunk GetBoardChunk() =>
        _chunk ??= new(ChunkId, Transform.GetTref(), new(LaneCount, RowCount, LaneWsScale, RowWsScale));

    public void RefreshTileIndicators()
    {
        ClearTileIndicators();
        if (_bsTileTemplate is null)
        {
            Log.Warning(
                $"{nameof(LevelBoardChunk)}::RefreshTileIndicators @ \"{Name}\" has no tile template, skipping"
            );
            return;
        }

        var chunk = GetBoardChunk();
        for (var lane = chunk.LaneMin; lane <= chunk.LaneMax; lane++)
        for (var row = chunk.RowMin; row <= chunk.RowMax; row++)
            CreateTileAt(_bsTileTemplate, chunk, new(lane, row));
    }

    public void ClearTileIndicators()
    {
        Dispose();
        foreach (var tile in TileProps)
            tile.SceneObject.DestroyNow();
        TileProps.Clear();
    }

    public void Dispose()
    {
        foreach (var tile in TileProps)
            tile.Reset();
    }

    private void CreateTileAt(BsTile template, IBoardChunk chunk, BoardPos pos)
    {
        var tile = template.Instantiate(Transform);
        tile.Name = pos.ToString();
        tile.InitForChunk(pos, chunk);
        TileProps.Add(tile);
    }
}
