namespace Vexar.Core.Encounter;

/// <summary>Accepts cells on which no keyword lies.</summary>
public sealed class NoKeywordsAtBsPos : IBsPosConstraint
{
    public bool IsValid(BsPosConstraintParams p) => p.Chunk.Keywords.IsEmpty(p.Pos);
}
