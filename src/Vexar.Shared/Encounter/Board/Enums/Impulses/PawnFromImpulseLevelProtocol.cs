namespace Vexar.Core.Encounter;

/// <summary>How a summoned pawn gets its level.</summary>
public enum PawnFromImpulseLevelProtocol
{
    Unleveled = 0,
    AbsoluteLevel = 1,
    RelativeToSenderLevel = 2,
}
