namespace Vexar.Core.App;

/// <summary>Reads loans from <see cref="IPool"/> and gives back those that are kept in lists.</summary>
public static class PoolResultExtensions
{
    public static PoolResult<TTo> Ambiguify<TFrom, TTo>(this PoolResult<TFrom> from)
        where TFrom : TTo => new(from.Id, from.Fab, from.IsValid);

    // By index, since the clean-up of one loan may add to the list.
    internal static void ReturnEach<T>(this IList<T> subject, Action<T> giveBack)
    {
        for (var i = 0; i < subject.Count; i++)
            giveBack(subject[i]);
        subject.Clear();
    }
}
