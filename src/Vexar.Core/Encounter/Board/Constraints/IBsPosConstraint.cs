namespace Vexar.Core.Encounter;

/// <summary>A demand that content makes of a cell, such as where a pawn may spawn.</summary>
[SerializationRequiresSpecifiedType]
public interface IBsPosConstraint
{
    bool IsValid(BsPosConstraintParams p);
}
