namespace Vexar.Core.Encounter;

/// <summary>How a pawn gets from one cell to another.</summary>
public enum BoardSpaceMoveType
{
    Walk = 0,
    Push = 1,
    Teleport = 2,
}
