namespace Vexar.Core.Encounter;

/// <summary>Moves the receiver along the rows. A positive delta goes against its facing.</summary>
public record struct BoardRowMoveImpulse(int Delta, BoardSpaceMoveType MoveType) : IEncounterImpulse
{
    // Plain fields, as content writes them.
    public int Delta = Delta;
    public BoardSpaceMoveType MoveType = MoveType;

    public override readonly string ToString() => $"{MoveType} row @ {Delta}";
}
