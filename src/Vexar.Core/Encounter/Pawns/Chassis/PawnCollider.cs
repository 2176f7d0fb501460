namespace Vexar.Core.Encounter;

/// <summary>A collider of a pawn's body, through which contacts and rays find the pawn.</summary>
public sealed class PawnCollider : PropCollider
{
    internal bool _isWeakPoint;

    public bool IsWeakPoint => _isWeakPoint;
    public IPawnChassis? Pawn { get; private set; }

    public void SetPawn(PawnChassis p) => Pawn = p;

    public void ClearPawn() => Pawn = null;

    public void LogPawn() => Log.Info($"pawn: '{Pawn}'");
}
