/*
 * Raises change records to listeners, with or without a context. The Invoke overloads build a
 * ValChange and pass it straight to the inherited listener list, while the Subscribe overloads
 * wrap a callback or add a filter and register through the base class. Raises with equal old and
 * new values are delivered too, so a listener that cares must check the record's IsChange.
 */
namespace Vexar.Utilities;

/// <summary>
/// Announces that a value was set, whether or not it differs. Nothing is built or compared while nobody listens.
/// </summary>
public class SubEventDelta<T> : SubEvent<ValChange<T>>, ISubEventDelta<T>
{
    public void Invoke(T value) => InvokePayload?.Invoke(new ValChange<T>(value));

    public void Invoke(T oldValue, T newValue) => InvokePayload?.Invoke(new ValChange<T>(oldValue, newValue));

    /// <summary>
    /// Invoke(10, 25, 20) records 25 as first set and 20 as final: IsChange compares 10 with 20,
    /// and a listener matching 20 is called while one matching 25 is not.
    /// </summary>
    public void Invoke(T oldValue, T initialNewValue, T finalNewValue) =>
        InvokePayload?.Invoke(new ValChange<T>(oldValue, initialNewValue, finalNewValue));

    public virtual CancelToken Subscribe(Action<T>? reducedCall) =>
        base.Subscribe<ValChange<T>>(change => reducedCall!(change.New));

    public virtual CancelToken Subscribe(T match, Action<ValChange<T>>? call) => base.Subscribe(EndsAt(match), call);

    public virtual CancelToken Subscribe(T match, Action? call) => base.Subscribe(EndsAt(match), call);

    /// <summary>
    /// The old value is ignored, so setting 5 over 5 still calls a listener that matches 5.
    /// </summary>
    private static Func<ValChange<T>, bool> EndsAt(T match) => change => PayloadEquality.Matches(change.New, match);
}

/// <summary>Announces that a value was set, together with a context such as the slot that holds it.</summary>
public class SubEventDelta<TValue, TContext> : SubEvent<ValChange<TValue, TContext>>, ISubEventDelta<TValue, TContext>
{
    public void Invoke(TValue value, TContext context) => InvokePayload?.Invoke(new(value, context));

    public void Invoke(TValue oldVal, TValue newVal, TContext context) =>
        InvokePayload?.Invoke(new(oldVal, newVal, context));

    public void Invoke(TValue oldVal, TValue initialNewValue, TValue finalNewValue, TContext context) =>
        InvokePayload?.Invoke(new(oldVal, initialNewValue, finalNewValue, context));

    public virtual CancelToken Subscribe(Action<TValue, TContext>? reducedCall) =>
        base.Subscribe<ValChange<TValue, TContext>>(change => reducedCall!(change.New, change.Context));

    public virtual CancelToken Subscribe(TValue match, Action<ValChange<TValue, TContext>>? call) =>
        base.Subscribe(EndsAt(match), call);

    public virtual CancelToken Subscribe(TValue match, Action? call) => base.Subscribe(EndsAt(match), call);

    /// <summary>
    /// The context takes no part in the match; a listener that wants one slot must test Context
    /// itself.
    /// </summary>
    private static Func<ValChange<TValue, TContext>, bool> EndsAt(TValue match) =>
        change => PayloadEquality.Matches(change.New, match);
}
