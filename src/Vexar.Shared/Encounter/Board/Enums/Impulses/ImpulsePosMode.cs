namespace Vexar.Core.Encounter;

/// <summary>How a teleport chooses its destination.</summary>
public enum ImpulsePosMode
{
    Ignore = 0,
    MatchContextPos = 1,
    MatchReceiverTarget = 2,
    Randomize = 3,
}
