namespace Vexar.Core.Encounter;

/// <summary>Moves the receiver sideways.</summary>
public readonly record struct BoardLaneMoveImpulse(int Delta, BoardSpaceMoveType MoveType) : IEncounterImpulse
{
    public override string ToString() => $"{MoveType} lane @ {Delta}";
}
