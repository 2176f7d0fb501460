namespace Vexar.Core.Encounter;

/// <summary>How well a dodge, a block or a ward was timed.</summary>
public enum AvoidanceQuality
{
    Failure = 0,
    Success = 1,
    Perfect = 2,
}
