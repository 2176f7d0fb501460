namespace Vexar.Core.Encounter;

internal static class StatFollowing
{
    /// <summary>Calls back with the value of a stat now, if the block has the stat, and at every change after.</summary>
    /// <returns>The token that ends the following.</returns>
    public static CancelToken Follow<T>(this StatBlock stats, StatKey<T> key, Action<T> onValue)
        where T : struct
    {
        var token = stats.GetChangeEvent(key).Subscribe(onValue);
        if (stats.Get(key, out var now))
            onValue(now);
        return token;
    }

    /// <summary>Calls back once now, and at every change of either stat after; the tokens go into the bundle.</summary>
    public static void FollowEither<TA, TB>(
        this StatBlock stats,
        CancelBundle cancels,
        StatKey<TA> first,
        StatKey<TB> second,
        Action onChange
    )
        where TA : struct
        where TB : struct
    {
        _ = cancels + stats.GetChangeEvent(first).Subscribe((TA _) => onChange());
        _ = cancels + stats.GetChangeEvent(second).Subscribe((TB _) => onChange());
        onChange();
    }
}
