using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>
/// Counts the listeners of bindables and pipes that are still registered, in the whole process. A listener
/// counts for as long as what it listens to is alive, so a count that keeps growing while the game goes round the
/// same loop is a leak: something that lasts is gathering listeners that are never let go.
/// </summary>
/// <remarks>
/// Counting costs an entry in a table of the whole process and a wrapper for every listener, and the table copies
/// itself as it grows, in whatever frame that falls. So it is off unless something is looking for leaks: what is
/// registered before it is switched on is never counted, and is no leak that it can show.
/// </remarks>
public static class Subscriptions
{
    private static readonly ConditionalWeakTable<object, StrongBox<int>> ByPublisher = [];

    /// <summary>Whether listeners are counted from now on.</summary>
    public static bool IsCounting { get; set; }

    /// <summary>The listeners registered and not yet cancelled on what is still alive. Collect the garbage first.</summary>
    public static int Open
    {
        get
        {
            var open = 0;
            foreach (var (_, count) in ByPublisher)
                open += Volatile.Read(ref count.Value);
            return open;
        }
    }

    /// <summary>The listeners of one publisher that have not been cancelled.</summary>
    public static int OpenOn(object publisher) =>
        ByPublisher.TryGetValue(publisher, out var count) ? Volatile.Read(ref count.Value) : 0;

    /// <summary>Counts a new listener of <paramref name="publisher"/>, and returns the token that ends it, counting it out once.</summary>
    internal static CancelToken Count(object publisher, Action cancel)
    {
        if (!IsCounting)
            return new CancelToken(cancel);
        var count = ByPublisher.GetOrCreateValue(publisher);
        Interlocked.Increment(ref count.Value);
        return new CancelToken(() =>
        {
            cancel();
            Interlocked.Decrement(ref count.Value);
        });
    }
}
