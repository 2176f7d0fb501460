namespace Vexar.Core.Encounter;

/// <summary>Names a pawn without holding it, so it stays safe to keep after the pawn has gone.</summary>
public readonly record struct PawnInstanceRef(PawnInstanceId Id)
{
    public override string ToString() => $"{Id}";
}
