namespace Vexar.Core.Encounter;

/// <summary>Whether a pawn has a body in the scene. Rules skip scene work for one that has none.</summary>
public enum PawnMode
{
    Normal = 0,
    Virtual = 1,
}
