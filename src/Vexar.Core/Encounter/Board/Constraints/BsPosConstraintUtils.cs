namespace Vexar.Core.Encounter;

/// <summary>Sifts cells through constraints, which see the board as it is when the result is walked.</summary>
public static class BsPosConstraintUtils
{
    public static IEnumerable<BoardPos> GetValidPosForChunk(IBoardChunk chunk, IBsPosConstraint[] constraints) =>
        ApplyConstraintsToPos(chunk, constraints, chunk.GetAllPos());

    public static IEnumerable<BoardPos> ApplyConstraintsToPos(
        IBoardChunk chunk,
        IBsPosConstraint[] constraints,
        IEnumerable<BoardPos> posSet
    ) => constraints.Aggregate(posSet, (left, constraint) => ApplyConstraintToPos(chunk, constraint, left));

    public static IEnumerable<BoardPos> ApplyConstraintToPos(
        IBoardChunk chunk,
        IBsPosConstraint constraint,
        IEnumerable<BoardPos> posSet
    ) => posSet.Where(pos => constraint.IsValid(new(chunk, pos)));
}
