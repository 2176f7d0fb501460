namespace Vexar.Core.Encounter;

/// <summary>A half of the board, or the ground between the two.</summary>
public enum BoardSide
{
    Near = -1,
    NoMansLand = 0,
    Far = 1,
}
