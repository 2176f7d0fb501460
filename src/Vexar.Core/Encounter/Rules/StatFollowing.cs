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
}
