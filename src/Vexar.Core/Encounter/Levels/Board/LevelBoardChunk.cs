namespace Vexar.Core.Encounter;

/// <summary>A rectangle of lanes and rows placed in a level, with a tile on each of its cells.</summary>
[UniversalEditorIcon(EditorIcon.BoardChunk, false)]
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

    // What the chunk draws for whoever lays out a level; the game itself shows none of it.
    public EngineGizmoDrawProtocol ShowGizmos = EngineGizmoDrawProtocol.Always;
    public bool DrawBsPosGrid = true;
    public bool DrawTurf = true;
    public bool DrawBsPosLabels;
    public bool DrawBsKeywordLabels;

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

    /// <summary>
    /// Draws the cells, the turf fronts and the labels that the switches ask for, in the debug lines of this frame:
    /// always, only while the chunk is selected, or never, as <see cref="ShowGizmos"/> says.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!(isSelected ? ShowGizmos.PassesDrawGizmoSelected() : ShowGizmos.PassesDrawGizmo()))
            return;

        var chunk = GetBoardChunk();
        if (DrawBsPosGrid)
            DrawCells(chunk);
        if (DrawTurf)
            DrawTurfFronts(chunk);
        if (DrawBsPosLabels)
            DrawPosLabels(chunk);
        if (DrawBsKeywordLabels)
            DrawKeywordLabels(chunk);
    }

    // Each outline stops short of its cell's edge, so that neighbours leave a gap of 0.1 between them.
    private void DrawCells(BoardChunk chunk)
    {
        var (halfLane, halfRow) = (LaneWsScale / 2 - 0.05f, RowWsScale / 2 - 0.05f);
        var turn = Transform.Rotation;
        foreach (var pos in chunk.GetAllPos())
        {
            var color = pos.IsEven ? Color.White : Color.Black;
            if (chunk.Turf.TryGetOut(pos, out var turf))
                color = turf.TeamKey switch
                {
                    EncounterTeam.Player => Color.Mix(color, Palette.HappyGreen, 0.5f),
                    EncounterTeam.Baddy => Color.Mix(color, Palette.ScaryRed, 0.5f),
                    _ => color,
                };
            var at = chunk.ToWs(pos);
            Vector3 Corner(float lane, float row) => at + turn * new Vector3(lane, 0, row);
            var (a, b, c, d) = (
                Corner(-halfLane, -halfRow),
                Corner(halfLane, -halfRow),
                Corner(halfLane, halfRow),
                Corner(-halfLane, halfRow)
            );
            DebugLines.DrawLine(a, b, color, 0);
            DebugLines.DrawLine(b, c, color, 0);
            DebugLines.DrawLine(c, d, color, 0);
            DebugLines.DrawLine(d, a, color, 0);
        }
    }

    private static void DrawTurfFronts(BoardChunk chunk)
    {
        foreach (var turf in chunk.Turf.GetAll())
        {
            var color = turf.TeamKey switch
            {
                EncounterTeam.Player => Palette.HappyGreen,
                EncounterTeam.Baddy => Palette.ScaryRed,
                _ => Color.Magenta,
            };
            DebugLines.DrawLine(
                chunk.ToWs(new(chunk.LaneMin, turf.FrontRow)),
                chunk.ToWs(new(chunk.LaneMax, turf.FrontRow)),
                color,
                0
            );
        }
    }

    private static void DrawPosLabels(BoardChunk chunk)
    {
        for (var lane = chunk.LaneMin; lane <= chunk.LaneMax; lane++)
            GizmosMore.DrawString("l" + lane, chunk.ToWs(new(lane, chunk.RowMin - 1)), Color.Cyan.Some());
        for (var row = chunk.RowMin; row <= chunk.RowMax; row++)
            GizmosMore.DrawString("r" + row, chunk.ToWs(new(chunk.LaneMin - 1, row)), Color.Cyan.Some());
    }

    private static void DrawKeywordLabels(BoardChunk chunk)
    {
        foreach (var pos in chunk.GetAllPos())
        {
            var text = string.Concat(
                chunk.Keywords.Get(pos).Select(keyword => string.Format("{0}: {1}\n", keyword.Id, keyword.Count))
            );
            GizmosMore.DrawString(text, chunk.ToWs(pos), Color.Cyan.Some());
        }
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
