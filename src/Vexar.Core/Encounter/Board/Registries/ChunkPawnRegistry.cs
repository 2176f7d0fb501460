/*
 * Tracks which pawns stand on which cell of a chunk and raises events as they come and go. The
 * single-cell methods fetch their list through Cell, which stores an empty one on first sight, so
 * even a query may grow the table. Add and Remove change the list first, then raise the enter or
 * leave event, then the count event. Reset and Dispose empty the cells silently.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lists the pawns of each cell in the order of their arrival.</summary>
public sealed class ChunkPawnRegistry(BoardChunkId chunkId) : IChunkPawnRegistry, IDisposable
{
    private readonly OrderedDictionary<BoardPos, List<IPawnChassis>> _points = [];

    public BoardChunkId ChunkId { get; } = chunkId;
    public SubEvent<PawnEnterBoardPos> OnPawnEnterPos { get; } = new();
    public SubEvent<PawnLeaveBoardPos> OnPawnLeavePos { get; } = new();
    public SubEvent<PawnCountAtBoardPosChange> OnPawnCountChange { get; } = new();
    public int Count => _points.Values.Sum(cell => cell.Count);

    public void Dispose()
    {
        OnPawnEnterPos.Clear();
        OnPawnLeavePos.Clear();
        OnPawnCountChange.Clear();
        Reset();
    }

    public void Reset()
    {
        // The lists are emptied as well as dropped, because Get hands them out live and a holder
        // would otherwise still see the old pawns.
        foreach (var cell in _points.Values)
            cell.Clear();
        _points.Clear();
    }

    public void Add(IPawnChassis pawn, BoardPos pos)
    {
        var cell = Cell(pos);
        cell.Add(pawn);
        // Taken before any event runs: if a subscriber to the first event moves pawns, the second
        // still reports this arrival, for instance 1 -> 2.
        var count = cell.Count;
        OnPawnEnterPos.Invoke(new(ChunkId, pos, pawn, count));
        OnPawnCountChange.Invoke(new(ChunkId, pos, count - 1, count));
    }

    public void Remove(IPawnChassis pawn, BoardPos pos)
    {
        var cell = Cell(pos);
        // Removing a pawn that is not in the cell leaves both counts equal, so the count event
        // then reads, say, 2 -> 2.
        var before = cell.Count;
        cell.Remove(pawn);
        var after = cell.Count;
        OnPawnLeavePos.Invoke(new(ChunkId, pos, pawn, after));
        OnPawnCountChange.Invoke(new(ChunkId, pos, before, after));
    }

    public void Remove(IPawnChassis pawn)
    {
        // By index, here and in GetAll: a subscriber or a caller that looks at a new cell adds to the table.
        for (var i = 0; i < _points.Count; i++)
        {
            var (pos, cell) = _points.GetAt(i);
            // The search goes on after a hit, so a pawn listed on two cells leaves both. Unlike
            // the overload with a position, this one raises nothing for a pawn that is listed
            // nowhere.
            if (cell.Contains(pawn))
                Remove(pawn, pos);
        }
    }

    public bool IsEmpty(BoardPos pos) => !Any(pos);

    /// <summary>
    /// An invalid pawn does not block, whatever its stats say.
    /// </summary>
    public bool IsOpenForMovement(BoardPos pos) =>
        !Any(pos, pawn => pawn.IsValid && pawn.Stats.Get(CommonStat.BlocksMovement, false));

    public bool Any(BoardPos pos) => Cell(pos).Count > 0;

    // Over the cell's own list, whose enumerator is a value: the input asks this of four cells a frame.
    public bool Any(BoardPos pos, Func<IPawnChassis, bool> predicate)
    {
        foreach (var pawn in Cell(pos))
            if (predicate(pawn))
                return true;
        return false;
    }

    public IEnumerable<IPawnChassis> GetAll()
    {
        for (var i = 0; i < _points.Count; i++)
        {
            // The index only allows for new cells. Adding to or removing from this cell's list
            // while its pawns are being yielded makes the enumerator throw.
            foreach (var pawn in _points.GetAt(i).Value)
                yield return pawn;
        }
    }

    public IEnumerable<IPawnChassis> Get(BoardPos pos) => Cell(pos);

    public IEnumerable<IPawnChassis> Get(BoardPos pos, Func<IPawnChassis, bool> predicate) =>
        Cell(pos).Where(predicate);

    private List<IPawnChassis> Cell(BoardPos pos)
    {
        if (!_points.TryGetValue(pos, out var cell))
            _points.Add(pos, cell = []);
        return cell;
    }
}
