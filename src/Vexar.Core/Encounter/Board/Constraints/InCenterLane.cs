namespace Vexar.Core.Encounter;

/// <summary>Accepts the centre lane, or every other.</summary>
public sealed class InCenterLane : IBsPosConstraint
{
    public bool Invert { get; set; }

    public bool IsValid(BsPosConstraintParams p) => (p.Pos.Lane == p.Chunk.LaneCenter) != Invert;
}
