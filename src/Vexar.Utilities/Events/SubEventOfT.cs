using System.Runtime.CompilerServices;

namespace Vexar.Utilities;

/// <summary>An event with a value. A raise calls the listeners that it found when it began, oldest first.</summary>
public class SubEvent<T> : ISubEvent<T>, ISubEvent
{
    private int _subscribers;

    public SubEvent() { }

    /// <summary>An event that re-raises the transformed values of another, until that one is cleared.</summary>
    public SubEvent(ISubEvent<T> transformedEvent, Func<T, T> transform) =>
        transformedEvent.Subscribe(value => Invoke(transform(value)));

    public bool HasSubscribers => _subscribers > 0;

    /// <summary>The listeners, oldest first; kinds of event raise it themselves.</summary>
    protected Action<T>? InvokePayload;

    public void Invoke(T data)
    {
        // Read once: a listener that subscribes or cancels replaces the list, and this raise keeps the one it found.
        InvokePayload?.Invoke(data);
    }

    public CancelToken Subscribe(Action<T>? call)
    {
        // The removal holds this event and the callback, so the token keeps both alive.
        Action removal = () =>
        {
            _subscribers--;
            InvokePayload -= call;
        };
        _subscribers++;
        InvokePayload += call;
        return new CancelToken(removal);
    }

    public CancelToken Subscribe(Action? call) => Subscribe(CastAction(call));

    public CancelToken Subscribe(Func<T, bool>? predicate, Action? call) =>
        Subscribe(AddPredicate(predicate, CastAction(call)));

    public CancelToken Subscribe(T match, Action<T>? call) => Subscribe(AddPredicate(MatchPredicate(match), call));

    public CancelToken Subscribe(Func<T, bool>? predicate, Action<T>? call) => Subscribe(AddPredicate(predicate, call));

    public CancelToken Subscribe<TParam>(Action<TParam>? call) => Subscribe(CastAction(call));

    public CancelToken Subscribe<TParam>(TParam equalityPredicate, Action<TParam>? call) =>
        Subscribe(AddPredicate(MatchPredicate(equalityPredicate), CastAction(call)));

    public CancelToken Subscribe<TParam>(Func<TParam, bool>? predicate, Action<TParam>? call) =>
        Subscribe(AddPredicate(predicate, CastAction(call)));

    /// <summary>Drops every listener. They still count as subscribers until their tokens are cancelled.</summary>
    public void Clear() => InvokePayload = null;

    public override string ToString() => $"{nameof(SubEvent)}<{typeof(T).Name}> subCount: {_subscribers}";

    // Each wrapper is a delegate of its own, so a token can only ever remove its own subscription.
    private static Action<T> CastAction(Action? call) => _ => call!();

    private static Action<T> CastAction<TParam>(Action<TParam>? call) =>
        value =>
        {
            // An absent listener fails before the value is looked at, so it fails alike for every value.
            var listener = call ?? throw new NullReferenceException();
            listener(Narrow<TParam>(value));
        };

    private static Action<T> AddPredicate<TPredicateParam>(Func<TPredicateParam, bool>? predicate, Action<T>? call) =>
        value =>
        {
            // An absent predicate fails where it is called, once the value has been converted.
            if (predicate!(Narrow<TPredicateParam>(value)))
                call!(value);
        };

    // The raised value is asked, with the awaited one as its argument; a raised null fails there.
    private static Func<TParam, bool> MatchPredicate<TParam>(TParam match) =>
        value => PayloadEquality.Matches(value, match);

    // A cast between two type parameters goes through a box, which a raise must not pay for.
    private static TParam Narrow<TParam>(T value)
    {
        if (typeof(TParam) == typeof(T))
            return Unsafe.As<T, TParam>(ref value);
        if (!typeof(TParam).IsValueType || Nullable.GetUnderlyingType(typeof(TParam)) is not null)
            return (TParam)(object?)value!;
        // A value listener takes only a value of exactly its type: the runtime alone would also hand an enumeration
        // its underlying number, or the number its enumeration. An event of plain values boxes here only for a listener
        // of another type, which it then refuses. A nullable listener may be given nothing, and is left to the runtime.
        object held = value ?? throw new NullReferenceException();
        return held.GetType() == typeof(TParam)
            ? (TParam)held
            : throw new InvalidCastException(
                $"Unable to cast object of type '{held.GetType()}' to type '{typeof(TParam)}'."
            );
    }
}
