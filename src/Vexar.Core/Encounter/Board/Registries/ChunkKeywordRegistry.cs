/*
 * Counts keywords in a two-level table, by cell and then by keyword. Add and Remove both go
 * through Change, which shifts one count by one, while the queries read the table without adding
 * to it. Entries stay until Dispose empties the table, so a count may rest at zero or below.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps a count for each keyword that was ever laid on a cell.</summary>
public sealed class ChunkKeywordRegistry(BoardChunkId chunkId) : IChunkKeywordRegistry, IDisposable
{
    private readonly Dictionary<BoardPos, Dictionary<Id<ContentKeyword>, int>> _points = [];

    public BoardChunkId ChunkId { get; } = chunkId;

    public void Dispose() => _points.Clear();

    public void Add(Id<ContentKeyword> keyword, BoardPos pos) => Change(keyword, pos, 1);

    public void Remove(Id<ContentKeyword> keyword, BoardPos pos) => Change(keyword, pos, -1);

    public bool IsEmpty(BoardPos pos) => !Any(pos, entry => entry.Count > 0);

    /// <summary>
    /// Negative counts are part of the sum: 2 of one keyword and -1 of another give 1.
    /// </summary>
    public int CountAllAtPos(BoardPos pos) => Get(pos).Sum(entry => entry.Count);

    public int CountIdAtPos(Id<ContentKeyword> keyword, BoardPos pos) =>
        _points.GetValueOrDefault(pos)?.GetValueOrDefault(keyword) ?? 0;

    public int CountIdInChunk(Id<ContentKeyword> keyword, BoardPos pos) =>
        _points.Values.Sum(cell => cell.GetValueOrDefault(keyword));

    public int CountIdInChunk(HashSet<Id<ContentKeyword>> keywords, BoardPos pos) =>
        keywords.Sum(keyword => CountIdInChunk(keyword, pos));

    public bool Any(Id<ContentKeyword> id, BoardPos pos) => CountIdAtPos(id, pos) > 0;

    public bool Any(BoardPos pos, Func<KeywordInBs, bool> predicate) => Get(pos).Any(predicate);

    /// <summary>
    /// Evaluated lazily over the live table, so copy the result before an Add that may bring in a
    /// new cell or keyword.
    /// </summary>
    public IEnumerable<KeywordInBs> GetAll() => _points.Keys.SelectMany(Get);

    public IEnumerable<KeywordInBs> Get(BoardPos pos) =>
        _points.TryGetValue(pos, out var cell) ? cell.Select(entry => new KeywordInBs(entry.Key, entry.Value)) : [];

    private void Change(Id<ContentKeyword> keyword, BoardPos pos, int delta)
    {
        // The first touch creates the cell, and a missing keyword starts from 0: a Remove on an
        // untouched cell stores -1, and one Add then brings it back to 0.
        if (!_points.TryGetValue(pos, out var cell))
            _points.Add(pos, cell = []);
        cell[keyword] = cell.GetValueOrDefault(keyword) + delta;
    }
}
