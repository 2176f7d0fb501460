namespace Vexar.Core.App;

/// <summary>Reads and gives back loans from <see cref="IPool"/> that are kept in lists.</summary>
public static class PoolResultExtensions
{
    public static PoolResult<TTo> Ambiguify<TFrom, TTo>(this PoolResult<TFrom> from)
        where TFrom : TTo => new(from.Id, from.Fab, from.IsValid);

    // The pool is reached through a lambda, not a method group, so that an empty list never touches it.
    public static void ReturnAndClear(this IList<PoolId> subject, ICanDeactivatePoolId _pool) =>
        subject.ProcessAndClear(id => _pool.ReturnId(id));

    public static void ConsumeAndClear(this IList<PoolId> subject, ICanDeactivatePoolId source) =>
        subject.ReturnEach(id => source.ReturnId(id));

    public static void ConsumeAndClear(this IList<IPoolResult> subject, ICanDeactivatePoolId source) =>
        subject.ReturnEach(result => source.ReturnId(result.Id));

    public static void ConsumeAndClear<T>(this IList<PoolResult<T>> subject, ICanDeactivatePoolId source) =>
        subject.ReturnEach(result => source.ReturnId(result.Id));

    // By index, since the clean-up of one instance may add to the list.
    internal static void ReturnEach<T>(this IList<T> subject, Action<T> giveBack)
    {
        for (var i = 0; i < subject.Count; i++)
            giveBack(subject[i]);
        subject.Clear();
    }
}
