namespace Vexar.Core.Encounter;

/// <summary>Which pawns stand on which cells of a chunk.</summary>
public interface IChunkPawnRegistry
{
    SubEvent<PawnEnterBoardPos> OnPawnEnterPos { get; }
    SubEvent<PawnLeaveBoardPos> OnPawnLeavePos { get; }
    SubEvent<PawnCountAtBoardPosChange> OnPawnCountChange { get; }
    int Count { get; }

    /// <summary>Empties every cell without raising anything.</summary>
    void Reset();

    void Add(IPawnChassis pawn, BoardPos pos);

    /// <summary>Raises its events even if the pawn was not there.</summary>
    void Remove(IPawnChassis pawn, BoardPos pos);

    void Remove(IPawnChassis pawn);
    bool IsEmpty(BoardPos pos);

    /// <summary>Whether no pawn on the cell blocks it.</summary>
    bool IsOpenForMovement(BoardPos pos);

    bool Any(BoardPos pos);
    bool Any(BoardPos pos, Func<IPawnChassis, bool> predicate);
    IEnumerable<IPawnChassis> GetAll();

    /// <summary>The cell's live list: copy it before moving or removing the pawns in it.</summary>
    IEnumerable<IPawnChassis> Get(BoardPos pos);

    IEnumerable<IPawnChassis> Get(BoardPos pos, Func<IPawnChassis, bool> predicate);
}
