namespace Vexar.Core.Encounter;

/// <summary>What an interruption did to a cast.</summary>
public enum InterruptResult
{
    StillCasting = 0,
    PrimeFullyInterrupted = 1,
    MaintainFullyInterrupted = 2,
}
