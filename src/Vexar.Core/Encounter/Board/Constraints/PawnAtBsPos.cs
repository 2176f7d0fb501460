namespace Vexar.Core.Encounter;

/// <summary>Accepts the cells that are taken, or those that are free.</summary>
public sealed class PawnAtBsPos : IBsPosConstraint
{
    public PawnConstraint PawnConstraint { get; set; }

    public bool IsValid(BsPosConstraintParams p) =>
        PawnConstraint switch
        {
            PawnConstraint.None => true,
            PawnConstraint.RequiresPawn => p.Chunk.Pawns.Any(p.Pos),
            PawnConstraint.RequiresNoPawn => p.Chunk.Pawns.IsEmpty(p.Pos),
            _ => Unhandled.Case(nameof(PawnAtBsPos), PawnConstraint, false),
        };
}
