namespace Vexar.Core.Encounter;

/// <summary>A demand that a cell be taken, or free.</summary>
public enum PawnConstraint
{
    None = 0,
    RequiresPawn = 1,
    RequiresNoPawn = 2,
}
