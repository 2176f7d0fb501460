namespace Vexar.Core.Encounter;

/// <summary>
/// Asks for a second move in one input. The handler that makes it passes on a copy marked as applied.
/// </summary>
public readonly record struct DoubleMoveImpulse(BoardMoveDir Move) : IEncounterImpulse
{
    public ImpApplyState Applied { get; init; }

    public override string ToString() => $"{nameof(DoubleMoveImpulse)} {Applied}";
}
