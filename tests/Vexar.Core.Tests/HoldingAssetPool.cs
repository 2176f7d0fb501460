using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// Gets from the real pool, but keeps each instance that it hands over, with its callback, until the test passes it
/// on: a late delivery, as a slow template gives one.
/// </summary>
internal sealed class HoldingAssetPool(IAssetPool real) : AssetPoolSystem("holding")
{
    private readonly List<(Component Fab, Action Deliver)> _held = [];

    /// <summary>Puts a holding pool in place of the one that the holder resolved when it woke.</summary>
    public static HoldingAssetPool Into(object holder)
    {
        var pool = new HoldingAssetPool(Resolve.Find<IAssetPool>()!);
        holder.GetType().GetField("_assetPool", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(holder, pool);
        return pool;
    }

    /// <summary>The deliveries held so far, in the order the pool made them; the pool holds none after.</summary>
    public List<(Component Fab, Action Deliver)> Take()
    {
        var taken = _held.ToList();
        _held.Clear();
        return taken;
    }

    public override AssetPoolResult<T> Get<T>(
        AssetId<T> id,
        Transform parent,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    ) => real.Get(id, parent, (result, fab) => _held.Add((fab, () => onGetFinished(result, fab))), log);
}
