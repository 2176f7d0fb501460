namespace Vexar.Core.Encounter;

/// <summary>The place that an origin found, with the cell or the pawn there.</summary>
public readonly record struct HexAimState(
    Vector3 Pos,
    Quaternion Rot,
    Vector3 Scale,
    bool WasSuccess,
    Option<BoardPos> BsPos,
    Option<IPawnChassis> Pawn
)
{
    public override string ToString()
    {
        var at =
            Pawn.HasVal ? $" @ {Pawn.Val.LocalizedTitle}"
            : BsPos.HasVal ? $" @ {BsPos}"
            : "";
        return $"{Pos}{at} {(WasSuccess ? "SUCCESS" : "FAILURE")}";
    }
}
