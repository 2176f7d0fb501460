namespace Vexar.Core.App;

/// <summary>
/// Makes instances of templates ahead of their first loans, idle and asleep, so that those loans copy no template and
/// wake nothing new inside a busy frame. The engine's own work for the frames of the loaders, beside the requests: the
/// pool services lend as they always do, and know nothing of it.
/// </summary>
internal static class PoolStocking
{
    /// <summary>
    /// Makes instances of a template until the pool of that space holds <paramref name="count"/>, idle or lent. A scene's
    /// own pools are one space's, so they make them whichever space is named.
    /// </summary>
    public static void Stock<T>(IPools pools, PoolSpace space, AssetId<T> id, int count)
        where T : Component
    {
        var repo = pools switch
        {
            RefPoolRepo own => own,
            PoolsSystem shared when space == PoolSpace.Ui => shared.UiPool as RefPoolRepo,
            PoolsSystem shared when space == PoolSpace.ActiveScene => shared.ActiveScenePool.ValOr(null) as RefPoolRepo,
            _ => null,
        };
        if (repo is not null)
            Stock(repo, id, count);
    }

    /// <summary>
    /// Before the template has arrived, the instances are made when it does, after the pool has answered the requests
    /// that waited for it.
    /// </summary>
    private static void Stock<T>(RefPoolRepo repo, AssetId<T> id, int count)
        where T : Component
    {
        if (!repo.GetPool(id).HasValOut(out var pool))
            return;
        if (pool.Pool.HasValOut(out var instances))
            instances.Stock(count);
        else
            // The pool listened first, so its instances are there by the time this is called.
            pool.Asset.RegisterValidChange(_ =>
            {
                if (pool.Pool.HasValOut(out var arrived))
                    arrived.Stock(count);
            });
    }
}
