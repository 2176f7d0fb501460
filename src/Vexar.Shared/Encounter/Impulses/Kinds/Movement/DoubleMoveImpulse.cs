namespace Vexar.Core.Encounter;

/// <summary>
/// Asks for a second move in one input. The handler that makes it passes on a copy marked as applied.
/// </summary>
public record struct DoubleMoveImpulse(BoardMoveDir Move) : IEncounterImpulse
{
    // Plain fields; the move is the only one given when it is sent.
    public ImpApplyState Applied;
    public BoardMoveDir Move = Move;

    public override readonly string ToString() => $"{nameof(DoubleMoveImpulse)} {Applied}";
}
