namespace Vexar.Core.Encounter;

/// <summary>Moves the receiver sideways.</summary>
public record struct BoardLaneMoveImpulse(int Delta, BoardSpaceMoveType MoveType) : IEncounterImpulse
{
    // Plain fields, as content writes them.
    public int Delta = Delta;
    public BoardSpaceMoveType MoveType = MoveType;

    public override readonly string ToString() => $"{MoveType} lane @ {Delta}";
}
