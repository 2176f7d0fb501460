/*
 * Ignores pawns that are added or removed and answers as an empty board where each cell is open
 * for movement. The events are its only state, and they live on an instance that all dummy boards
 * share.
 */
namespace Vexar.Core.Encounter;

/// <summary>Reports an empty board whatever is added.</summary>
public sealed class DummyChunkPawnRegistry : IChunkPawnRegistry, IDisposable
{
    public static readonly DummyChunkPawnRegistry Dummy = new();

    /// <summary>
    /// Listeners can subscribe as on a real board, but adding or removing a pawn here raises none
    /// of these events.
    /// </summary>
    public SubEvent<PawnEnterBoardPos> OnPawnEnterPos { get; } = new();
    public SubEvent<PawnLeaveBoardPos> OnPawnLeavePos { get; } = new();
    public SubEvent<PawnCountAtBoardPosChange> OnPawnCountChange { get; } = new();
    public int Count => 0;

    public void Reset() { }

    public void Add(IPawnChassis pawn, BoardPos pos) { }

    public void Remove(IPawnChassis pawn, BoardPos pos) { }

    public void Remove(IPawnChassis pawn) { }

    public bool IsEmpty(BoardPos pos) => true;

    public bool IsOpenForMovement(BoardPos pos) => true;

    public bool Any(BoardPos pos) => false;

    public bool Any(BoardPos pos, Func<IPawnChassis, bool> predicate) => false;

    public IEnumerable<IPawnChassis> GetAll() => [];

    public IEnumerable<IPawnChassis> Get(BoardPos pos) => [];

    public IEnumerable<IPawnChassis> Get(BoardPos pos, Func<IPawnChassis, bool> predicate) => [];

    /// <summary>
    /// Clears the events for all users of the shared instance, not just the caller.
    /// </summary>
    public void Dispose()
    {
        OnPawnEnterPos.Clear();
        OnPawnLeavePos.Clear();
        OnPawnCountChange.Clear();
    }
}
