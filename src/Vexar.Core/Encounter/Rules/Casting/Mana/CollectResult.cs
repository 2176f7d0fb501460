namespace Vexar.Core.Encounter;

/// <summary>What came of trying to collect from one pawn.</summary>
public enum CollectResult
{
    CollectSuccess = 0,
    CollectFailed = 1,
    NothingToCollect = 2,
}
