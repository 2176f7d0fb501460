namespace Vexar.Core.Encounter;

/// <summary>Moves the receiver along the rows. A positive delta goes against its facing.</summary>
public readonly record struct BoardRowMoveImpulse(int Delta, BoardSpaceMoveType MoveType) : IEncounterImpulse
{
    public override string ToString() => $"{MoveType} row @ {Delta}";
}
