namespace Vexar.Core.Encounter;

/// <summary>The keywords laid on the cells of a chunk. A keyword is present where its count is above zero.</summary>
public interface IChunkKeywordRegistry
{
    void Add(Id<ContentKeyword> keyword, BoardPos pos);

    /// <summary>Counts down, also below zero.</summary>
    void Remove(Id<ContentKeyword> keyword, BoardPos pos);

    bool IsEmpty(BoardPos pos);
    int CountAllAtPos(BoardPos pos);
    int CountIdAtPos(Id<ContentKeyword> keyword, BoardPos pos);
    int CountIdInChunk(Id<ContentKeyword> keyword, BoardPos pos);
    int CountIdInChunk(HashSet<Id<ContentKeyword>> keywords, BoardPos pos);
    bool Any(Id<ContentKeyword> id, BoardPos pos);

    /// <summary>This, <see cref="GetAll"/> and <see cref="Get"/> also see keywords whose count has fallen to zero.</summary>
    bool Any(BoardPos pos, Func<KeywordInBs, bool> predicate);

    IEnumerable<KeywordInBs> GetAll();
    IEnumerable<KeywordInBs> Get(BoardPos pos);
}
