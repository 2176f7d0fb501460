/*
 * Holds a value with the start, target, curve and elapsed time of its current change. The Set
 * overloads either jump, through Set(to), or begin a change, through BeginFromHere or BeginFrom,
 * which both end in Hold. The owner then calls Tick with the seconds passed, and each call moves
 * the value and reports it, until the curve says it is finished. Callbacks run inside these calls
 * and may call Set themselves, so the state is settled before they are invoked.
 */
namespace Vexar.Utilities;

/// <summary>Moves a value to a target along a curve, as its owner ticks it.</summary>
public class LerpHandler<T> : ILerpHandler<T>
{
    private Option<ILerp> _lerp;
    private Option<Action> _onLerpFinished;
    private bool _hasLerp;
    /// <summary>
    /// Seconds since the current change began. It keeps its last total when a change finishes,
    /// until the next Set or Stop.
    /// </summary>
    private float _elapsedTime;
    private readonly T _default;
    private T _from;
    private T _to;
    private T _current;

    public LerpHandler(Func<T, T, float, T> getLerpedValue, T initialValue)
        : this(getLerpedValue, Option<Action<T>>.None, Option<Action<T>>.None, initialValue, false) { }

    public LerpHandler(
        Func<T, T, float, T> getLerpedValue,
        Option<Action<T>> onValueChange,
        T initialValue,
        bool callOnValueChanged
    )
        : this(getLerpedValue, onValueChange, Option<Action<T>>.None, initialValue, callOnValueChanged) { }

    public LerpHandler(
        Func<T, T, float, T> getLerpedValue,
        Option<Action<T>> onValueChange,
        Option<Action<T>> onFinished,
        T initialValue,
        bool callOnValueChanged
    )
    {
        // All four start out equal, so From, To and Current can be read before the first Set.
        _default = _from = _to = _current = initialValue;
        GetLerpedValue = getLerpedValue;
        OnValueChange = onValueChange;
        OnFinished = onFinished;
        if (callOnValueChanged)
            onValueChange.ValOr(null)?.Invoke(initialValue);
    }

    public Option<ILerp> Lerp => _lerp;

    /// <summary>The one-shot callback of the running change.</summary>
    public Option<Action> OnLerpFinished => _onLerpFinished;

    public override string ToString() =>
        _lerp.HasVal
            ? $"Lerper<{typeof(T).Name}> {_from} -> {_to} = {_current} l'{_lerp.Val}'"
            : $"Lerper<{typeof(T).Name}> {_current}";

    public virtual T Default => _default;

    public virtual bool HasLerp => _hasLerp;

    public float ElapsedTime => _elapsedTime;

    public T From => _from;

    public T To => _to;

    public T Current => _current;

    /// <summary>The owner's interpolation. It gets the progress unclamped.</summary>
    public Func<T, T, float, T> GetLerpedValue { get; }

    public Option<Action<T>> OnValueChange { get; }

    public Option<Action<T>> OnFinished { get; }

    public virtual T Tick(float tickScale)
    {
        // At rest nothing is reported: Tick returns the value without calling back.
        if (_lerp.IsNone)
            return _current;

        _elapsedTime += tickScale;
        var lerp = _lerp.Val;
        var fraction = lerp.CalculatePercent(_elapsedTime);
        var isFinished = lerp.IsFinished(_elapsedTime);
        // With an EaseLerp of 2 seconds, 0.5 seconds elapsed gives a fraction of about 0.036, so a
        // linear blend from 0 to 100 yields about 3.6. The call is made on the last tick too,
        // though its result is then unused.
        var value = GetLerpedValue(_from, _to, fraction);
        if (isFinished)
        {
            // Takes the target itself and not the blended value, so the change lands exactly even
            // if the last tick overshoots or the curve does not end at 1.
            _current = _to;
            _lerp = default;
            _hasLerp = false;
            // Cleared before the call, because the callback may start the next change with a callback of its own.
            var oneShot = _onLerpFinished;
            _onLerpFinished = default;
            oneShot.ValOr(null)?.Invoke();
            OnFinished.ValOr(null)?.Invoke(_current);
        }
        else
            _current = value;
        OnValueChange.ValOr(null)?.Invoke(_current);
        return _current;
    }

    /// <summary>
    /// Leaves Current at the last value reached and calls nothing back; the dropped one-shot
    /// callback is never run.
    /// </summary>
    public virtual void Stop()
    {
        _lerp = default;
        _onLerpFinished = default;
        _elapsedTime = 0f;
        _hasLerp = false;
    }

    public virtual void Set(T to)
    {
        _from = _to = _current = to;
        _lerp = default;
        _onLerpFinished = default;
        _elapsedTime = 0f;
        _hasLerp = false;
        // A jump reports the value first and the finish second, whereas the last Tick of a change
        // reports the finish first.
        OnValueChange.ValOr(null)?.Invoke(_to);
        OnFinished.ValOr(null)?.Invoke(_to);
    }

    public virtual void Set(T to, Option<ILerp> lerp) => BeginFromHere(to, lerp, Option<Action>.None);

    public virtual void Set(T to, Option<ILerp> lerp, AnimProtocol p)
    {
        if (IsSkip(p))
            Set(to);
        else
            Set(to, lerp);
    }

    public virtual void Set(T to, Option<ILerp> lerp, Option<Action> onFinished) => BeginFromHere(to, lerp, onFinished);

    public virtual void Set(T to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p)
    {
        if (IsSkip(p))
        {
            Set(to);
            // Called directly because Set(to) has just cleared the stored one-shot, and this one
            // was never stored.
            onFinished.ValOr(null)?.Invoke();
        }
        else
            Set(to, lerp, onFinished);
    }

    public virtual void Set(T from, T to, Option<ILerp> lerp) => BeginFrom(from, to, lerp, Option<Action>.None);

    public virtual void Set(T from, T to, Option<ILerp> lerp, AnimProtocol p)
    {
        // On a skip the from value is ignored and never reported.
        if (IsSkip(p))
            Set(to);
        else
            Set(from, to, lerp);
    }

    public virtual void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished) =>
        BeginFrom(from, to, lerp, onFinished);

    public virtual void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p)
    {
        if (IsSkip(p))
        {
            Set(to);
            onFinished.ValOr(null)?.Invoke();
        }
        else
            Set(from, to, lerp, onFinished);
    }

    public virtual void SetDefault() => Set(Default);

    public virtual void SetDefault(Option<ILerp> lerp, AnimProtocol p) => Set(Default, lerp, p);

    public virtual void SetDefault(Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p) =>
        Set(Default, lerp, onFinished, p);

    private void BeginFromHere(T to, Option<ILerp> lerp, Option<Action> onFinished)
    {
        // Starting from the current value avoids a jump when a running change is replaced: one
        // from 0 to 10 that has reached 4 and is sent to 20 goes from 4 to 20, over the new
        // curve's full time.
        _from = _current;
        _to = to;
        Hold(lerp, onFinished);
    }

    private void BeginFrom(T from, T to, Option<ILerp> lerp, Option<Action> onFinished)
    {
        _from = from;
        _to = to;
        _current = from;
        Hold(lerp, onFinished);
        // Reported at once, because the value has just moved to from; BeginFromHere moves nothing
        // and so stays silent. It comes after Hold so that a Set made in the callback is not
        // overwritten.
        OnValueChange.ValOr(null)?.Invoke(_current);
    }

    private void Hold(Option<ILerp> lerp, Option<Action> onFinished)
    {
        _lerp = lerp;
        // Replaces the previous change's one-shot without calling it.
        _onLerpFinished = onFinished;
        _elapsedTime = 0f;
        _hasLerp = true;
    }

    /// <summary>Skip jumps, Do animates; any other protocol is refused before anything changes.</summary>
    internal static bool IsSkip(AnimProtocol p) =>
        p switch
        {
            AnimProtocol.Skip => true,
            AnimProtocol.Do => false,
            _ => throw new UnhandledCaseException<AnimProtocol>(p),
        };
}
