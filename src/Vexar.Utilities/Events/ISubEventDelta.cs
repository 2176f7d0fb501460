namespace Vexar.Utilities;

/// <summary>
/// The forms a change event adds to the plain ones of its event. The match forms look at the new value only.
/// </summary>
public interface ISubEventDelta<T>
{
    CancelToken Subscribe(Action<T>? reducedCall);

    CancelToken Subscribe(T match, Action<ValChange<T>>? call);

    CancelToken Subscribe(T match, Action? call);
}

/// <summary>The forms added by a change event whose records carry a context.</summary>
public interface ISubEventDelta<TValue, TContext>
{
    CancelToken Subscribe(Action<TValue, TContext>? reducedCall);

    CancelToken Subscribe(TValue match, Action<ValChange<TValue, TContext>>? call);

    CancelToken Subscribe(TValue match, Action? call);
}
