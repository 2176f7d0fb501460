/*
 * Accepts keyword changes and drops them, so counts stay at zero and listings stay empty. It has
 * no state, which lets one instance be shared.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps no keywords.</summary>
public sealed class DummyChunkKeywordRegistry : IChunkKeywordRegistry, IDisposable
{
    public static readonly DummyChunkKeywordRegistry Dummy = new();

    /// <summary>
    /// Gives no sign that the keyword was dropped; a count right after adding is still 0.
    /// </summary>
    public void Add(Id<ContentKeyword> keyword, BoardPos pos) { }

    public void Remove(Id<ContentKeyword> keyword, BoardPos pos) { }

    public bool IsEmpty(BoardPos pos) => true;

    public int CountAllAtPos(BoardPos pos) => 0;

    public int CountIdAtPos(Id<ContentKeyword> keyword, BoardPos pos) => 0;

    public int CountIdInChunk(Id<ContentKeyword> keyword, BoardPos pos) => 0;

    public int CountIdInChunk(HashSet<Id<ContentKeyword>> keywords, BoardPos pos) => 0;

    public bool Any(Id<ContentKeyword> id, BoardPos pos) => false;

    /// <summary>
    /// The predicate is never run, so do not rely on its side effects.
    /// </summary>
    public bool Any(BoardPos pos, Func<KeywordInBs, bool> predicate) => false;

    public IEnumerable<KeywordInBs> GetAll() => [];

    public IEnumerable<KeywordInBs> Get(BoardPos pos) => [];

    public void Dispose() { }
}
