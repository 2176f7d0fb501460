/*
 * Swaps Near and Far and leaves NoMansLand as it is; an undefined value comes out as Far.
 */
namespace Vexar.Core.Encounter;

/// <summary>Mirrors the sides of the board.</summary>
public static class BoardPosExtensions
{
    public static BoardSide ToOppositeSide(this BoardSide side) =>
        side switch
        {
            BoardSide.NoMansLand => BoardSide.NoMansLand,
            BoardSide.Far => BoardSide.Near,
            _ => BoardSide.Far,
        };
}
