namespace Vexar.Core.Encounter;

/// <summary>Stacks the entities of each cell, and tells each one when it leaves.</summary>
public sealed class ChunkEntityRegistry(BoardChunkId chunkId) : IChunkEntityRegistry, IDisposable
{
    private readonly Dictionary<int, List<IBoardEntity>> _stacks = [];
    private bool _allowNewEntities = true;

    public BoardChunkId ChunkId { get; } = chunkId;

    /// <summary>The key of a cell's stack, unique on boards of up to 31 rows.</summary>
    public static int GetId(BoardPos pos) => MathMore.HashTwo(pos.Lane, pos.Row);

    public void Dispose()
    {
        _allowNewEntities = false;
        // Cell by cell: the cells not yet reached still hold their entities while the earlier ones are told.
        foreach (var stack in _stacks.Values.ToArray())
        {
            var leaving = stack.ToArray();
            stack.Clear();
            foreach (var entity in leaving)
                entity.HandleRemovedFromBoard();
        }
        _stacks.Clear();
    }

    public bool TryAdd(IBoardEntity entity, BoardPos pos)
    {
        if (!_allowNewEntities)
            return false;
        if (!_stacks.TryGetValue(GetId(pos), out var stack))
            _stacks.Add(GetId(pos), stack = []);

        // Walks a copy, since an evicted entity may use the registry as it ends.
        foreach (var rival in stack.FindAll(other => other.BoardLayer == entity.BoardLayer))
            TryRemove(rival, pos);
        stack.Add(entity);
        return true;
    }

    public bool TryRemove(IBoardEntity entity, BoardPos pos)
    {
        if (Stack(pos)?.Remove(entity) != true)
            return false;

        entity.HandleRemovedFromBoard();
        return true;
    }

    public bool IsEmpty(BoardPos pos) => !Any(pos);

    public int CountAllAtPos(BoardPos pos) => Stack(pos)?.Count ?? 0;

    public bool Any(BoardPos pos) => CountAllAtPos(pos) > 0;

    public bool Any(BoardPos pos, Func<IBoardEntity, bool> predicate) => Get(pos).Any(predicate);

    public IEnumerable<IBoardEntity> Get(BoardPos pos) => Stack(pos) ?? Enumerable.Empty<IBoardEntity>();

    private List<IBoardEntity>? Stack(BoardPos pos) => _stacks.GetValueOrDefault(GetId(pos));
}
