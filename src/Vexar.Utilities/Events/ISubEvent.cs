namespace Vexar.Utilities;

/// <summary>The listening side of an event, for listeners that only need to know that it happened.</summary>
public interface ISubEvent
{
    CancelToken Subscribe(Action? call);
}

/// <summary>The listening side of an event that carries a value.</summary>
public interface ISubEvent<T>
{
    CancelToken Subscribe(Action? call);

    CancelToken Subscribe(Func<T, bool>? predicate, Action? call);

    CancelToken Subscribe(Action<T>? call);

    /// <summary>Listens to the raised values that equal <paramref name="match"/>.</summary>
    CancelToken Subscribe(T match, Action<T>? call);

    CancelToken Subscribe(Func<T, bool>? predicate, Action<T>? call);

    /// <summary>Listens with a narrower type. This is a cast, not a filter: a value of another type throws.</summary>
    CancelToken Subscribe<TParam>(Action<TParam>? call);

    CancelToken Subscribe<TParam>(TParam equalityPredicate, Action<TParam>? call);

    CancelToken Subscribe<TParam>(Func<TParam, bool>? predicate, Action<TParam>? call);
}
