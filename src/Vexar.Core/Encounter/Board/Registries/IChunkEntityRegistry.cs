namespace Vexar.Core.Encounter;

/// <summary>The entities on the cells of a chunk, at most one to a layer and cell.</summary>
public interface IChunkEntityRegistry
{
    /// <summary>Evicts whatever lies in the same layer of the cell. Fails once the chunk is gone.</summary>
    bool TryAdd(IBoardEntity entity, BoardPos pos);

    bool TryRemove(IBoardEntity entity, BoardPos pos);
    bool IsEmpty(BoardPos pos);
    int CountAllAtPos(BoardPos pos);
    bool Any(BoardPos pos);
    bool Any(BoardPos pos, Func<IBoardEntity, bool> predicate);
    IEnumerable<IBoardEntity> Get(BoardPos pos);
}
