/*
 * Runs the closing call that fits the held value, and does nothing on an empty option. The option
 * is a struct passed by value, so the caller's field stays full until the result is stored.
 * Anything the call itself puts in that field is then overwritten.
 */
namespace Vexar.Utilities;

/// <summary>
/// Ends the resource that an option holds and returns the empty option, which the holder must store:
/// <c>_token = _token.Consume();</c>
/// </summary>
public static class OptionConsumptionExtensions
{
    public static Option<CancelBundle> Consume(this Option<CancelBundle> o)
    {
        o.ValOr(null)?.Clear();
        return default;
    }

    public static Option<Action> Consume(this Option<Action> o)
    {
        o.ValOr(null)?.Invoke();
        return default;
    }

    public static Option<Action<T>> Consume<T>(this Option<Action<T>> o, T p1)
    {
        o.ValOr(null)?.Invoke(p1);
        return default;
    }

    public static Option<Action<T1, T2>> Consume<T1, T2>(this Option<Action<T1, T2>> o, T1 p1, T2 p2)
    {
        o.ValOr(null)?.Invoke(p1, p2);
        return default;
    }

    public static Option<T> Consume<T>(this Option<T> o)
        where T : CancelToken
    {
        o.ValOr(null)?.Cancel();
        return default;
    }

    /// <summary>
    /// Has its own name because constraints alone cannot tell two overloads apart.
    /// </summary>
    public static Option<T> ConsumeEnd<T>(this Option<T> o)
        where T : class, ICanEnd
    {
        o.ValOr(null)?.End();
        return default;
    }
}
