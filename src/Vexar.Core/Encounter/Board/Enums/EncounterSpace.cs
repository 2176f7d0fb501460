namespace Vexar.Core.Encounter;

/// <summary>The space of an offset: a pawn's own or the world's, measured freely or along the board.</summary>
public enum EncounterSpace
{
    Self = 0,
    World = 1,
    BoardSelf = 2,
    BoardWorld = 3,
}
