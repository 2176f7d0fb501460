namespace Vexar.Utilities;

/// <summary>
/// Ends the resource that an option holds and returns the empty option, which the holder must store:
/// <c>_token = _token.Consume();</c>. It lives with the game's core, not with the other option helpers, because it
/// also ends the effect, pool and view handles that only the core knows.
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

    public static Option<FxsToken> Consume(this Option<FxsToken> o)
    {
        o.ValOr(null)?.Stop();
        return default;
    }

    public static Option<FxsToken> ConsumeImmediate(this Option<FxsToken> o)
    {
        o.ValOr(null)?.StopImmediate();
        return default;
    }

    /// <summary>A present loan with no <paramref name="source"/> fails and is not given back.</summary>
    public static Option<T> Consume<T>(this Option<T> o, ICanDeactivatePoolId source)
        where T : IPoolResult
    {
        if (o.HasValOut(out var result))
            source.ReturnId(result.Id);
        return default;
    }

    public static Option<PoolId> Consume(this Option<PoolId> o, ICanDeactivatePoolId source)
    {
        if (o.HasValOut(out var id))
            source.ReturnId(id);
        return default;
    }

    public static Option<T> ConsumeEnd<T>(this Option<T> o, Transition transition)
        where T : IUiToken
    {
        if (o.HasValOut(out var held))
            held.End(transition);
        return default;
    }

    public static Option<T> ConsumeEnd<T>(this Option<T> o)
        where T : class, ICanEnd
    {
        o.ValOr(null)?.End();
        return default;
    }
}
