namespace Vexar.Core.Encounter;

/// <summary>The band of rows that a team holds in a chunk. Its front is the edge toward which the team faces.</summary>
public sealed class Turf(IBoardChunk chunk, Team team, BoardRowFace face, int frontRow, int backRow) : IDisposable
{
    public IBoardChunk Chunk { get; } = chunk;
    public Team Team { get; } = team;
    public BoardRowFace Face { get; } = face;
    public int FrontRow { get; private set; } = frontRow;
    public int BackRow { get; private set; } = backRow;
    public SubEvent OnChanged { get; } = new();
    private readonly CancelBundle _cancels = new();

    public BoardChunkId ChunkId => Chunk.Id;
    public EncounterTeam TeamKey => Team.Key;
    public int Size => Math.Abs(FrontRow - BackRow) + 1;

    /// <summary>Of two middle rows, the one nearer the front.</summary>
    public int CenterRow => BackRow + Forward * (Size / 2);

    private int Forward => (int)Face;

    public void Dispose() => _cancels.Clear();

    public bool ContainsRow(int row) => row >= Math.Min(FrontRow, BackRow) && row <= Math.Max(FrontRow, BackRow);

    /// <summary>The distance to the nearer edge, also from inside.</summary>
    public int DistanceFromRow(int row) => Math.Min(Math.Abs(row - FrontRow), Math.Abs(row - BackRow));

    public void Expand(int row) => Move(IsAhead(row, FrontRow) ? row : FrontRow, IsAhead(BackRow, row) ? row : BackRow);

    /// <summary>Moves the front toward the enemy, or back, but never behind the back row.</summary>
    public void DeltaFrontRow(int frontRowDelta)
    {
        var front = FrontRow + Forward * frontRowDelta;
        Move(IsAhead(front, BackRow) ? front : BackRow, BackRow);
    }

    public override string ToString() => $"{TeamKey}@{ChunkId} f{Face} back: {BackRow} -> front: {FrontRow}";

    private bool IsAhead(int row, int ofRow) => (row - ofRow) * Forward > 0;

    private void Move(int front, int back)
    {
        if (front == FrontRow && back == BackRow)
            return;

        (FrontRow, BackRow) = (front, back);
        OnChanged.Invoke();
    }
}
