/*
 * Counts loans and waiting requests separately, so one of each may share a number.
 */
namespace Vexar.Core.App;

/// <summary>Numbers one pool's loans and waiting requests.</summary>
public class PoolIdManager
{
    private int _uniquePendingId = int.MinValue;
    private int _uniqueFabId = int.MinValue;

    public PendingAssetGetId GetUniquePendingId() => new(Advance(ref _uniquePendingId));

    public int GetUniqueFabId() => Advance(ref _uniqueFabId);

    /// <summary>
    /// The first number is int.MinValue + 1; int.MinValue follows int.MaxValue - 1.
    /// </summary>
    private static int Advance(ref int counter) => counter = counter + 1 == int.MaxValue ? int.MinValue : counter + 1;
}
