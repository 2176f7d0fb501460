/*
 * Refuses each entity by returning false from adding and removing, and answers look-ups as if each
 * cell were empty. It has no state, so one shared instance can serve all dummy boards.
 */
namespace Vexar.Core.Encounter;

/// <summary>Takes no entities.</summary>
public sealed class DummyChunkEntityRegistry : IChunkEntityRegistry, IDisposable
{
    public static readonly DummyChunkEntityRegistry Dummy = new();

    public bool TryAdd(IBoardEntity entity, BoardPos pos) => false;

    public bool TryRemove(IBoardEntity entity, BoardPos pos) => false;

    public bool IsEmpty(BoardPos pos) => true;

    public int CountAllAtPos(BoardPos pos) => 0;

    public bool Any(BoardPos pos) => false;

    public bool Any(BoardPos pos, Func<IBoardEntity, bool> predicate) => false;

    public IEnumerable<IBoardEntity> Get(BoardPos pos) => [];

    public void Dispose() { }
}
