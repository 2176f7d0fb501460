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

    /// <summary>Where the tiles go; the chunk itself unless the level says otherwise.</summary>
    internal Transform? _tileParent;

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
            CreateTileAt(chunk, new(lane, row));
    }

    public void ClearTileIndicators()
    {
        Dispose();
        foreach (var tile in TileProps)
            tile.SceneObject.DestroyNow();
        TileProps.Clear();
    }

    /// <summary>Lists the turfs of the chunk, for whoever lays out a level.</summary>
    public void LogTurf()
    {
        var turfs = GetBoardChunk().Turf.GetAll().ToList();
        if (turfs.Count == 0)
            Log.Info("no turf");
        foreach (var turf in turfs)
            Log.Info(string.Format("{0}", turf));
    }

    public void Dispose()
    {
        foreach (var tile in TileProps)
            tile.Reset();
    }

    public void CreateTileAt(IBoardChunk chunk, BoardPos pos)
    {
        if (_bsTileTemplate is null)
            return;
        var tile = _bsTileTemplate.Instantiate(_tileParent ?? Transform);
        tile.Name = pos.ToString();
        tile.InitForChunk(pos, chunk);
        TileProps.Add(tile);
    }
}
