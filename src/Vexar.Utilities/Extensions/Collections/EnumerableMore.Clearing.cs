using Vexar.Core.App;
using Vexar.Core.Presentation;

namespace Vexar.Utilities;

// Ending every resource that a list holds, then emptying the list.
public static partial class EnumerableMore
{
    // The list is emptied only once every element has been handled; a failure leaves it whole.
    public static void ProcessAndClear<T>(this IList<T> subject, Action<T> process)
    {
        foreach (var element in subject)
            process(element);
        subject.Clear();
    }

    public static void CancelAndClear<T>(this IList<T> subject)
        where T : CancelToken => subject.ProcessAndClear(token => token.Cancel());

    public static void CancelAndClear<TKey, TToken>(this IDictionary<TKey, TToken> subject)
        where TToken : CancelToken
    {
        foreach (var entry in subject)
            entry.Value.Cancel();
        subject.Clear();
    }

    public static void FadeOutAndClear<T>(this IList<T> subject, ILerp l, AnimProtocol p)
        where T : ICanFadeOut => subject.ProcessAndClear(token => token.FadeOut(l, p));

    public static void StopAndClear<T>(this IList<T> subject)
        where T : IFxStoppable => subject.ProcessAndClear(token => token.Stop());

    public static void StopImmediateAndClear<T>(this IList<T> subject)
        where T : IFxStoppable => subject.ProcessAndClear(token => token.StopImmediate());

    // The pool is reached through a lambda, not a method group, so that an empty list never touches it.
    public static void ReturnAndClear(this IList<PoolId> subject, ICanDeactivatePoolId _pool) =>
        subject.ProcessAndClear(id => _pool.ReturnId(id));

    public static void ConsumeAndClear(this IList<PoolId> subject, ICanDeactivatePoolId source) =>
        subject.ReturnByIndex(id => source.ReturnId(id));

    public static void ConsumeAndClear(this IList<IPoolResult> subject, ICanDeactivatePoolId source) =>
        subject.ReturnByIndex(result => source.ReturnId(result.Id));

    public static void ConsumeAndClear<T>(this IList<PoolResult<T>> subject, ICanDeactivatePoolId source) =>
        subject.ReturnByIndex(result => source.ReturnId(result.Id));

    // By index, since giving one loan back may take out another, which the same list then holds.
    private static void ReturnByIndex<T>(this IList<T> subject, Action<T> giveBack)
    {
        for (var i = 0; i < subject.Count; i++)
            giveBack(subject[i]);
        subject.Clear();
    }
}
