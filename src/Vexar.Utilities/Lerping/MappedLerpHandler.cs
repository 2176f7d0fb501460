/*
 * Runs one timed change at a time between two inputs and hands each resulting output to
 * OnValueChange. A Set with a lerp stores the ends, the lerp and the callback through Hold; the
 * owner then calls the public Tick, which adds to the elapsed time and maps both ends and the
 * progress through GetLerpedValue. When the lerp reports its end, the value lands on the target,
 * the change is cleared and the callback runs once. A Set without a lerp jumps to the target
 * instead. Either kind of Set replaces a running change and drops its callback uncalled.
 */
namespace Vexar.Utilities;

/// <summary>A lerp handler that is set in one type and produces another, such as an angle and its rotation.</summary>
public class LerpHandler<TIn, TOut> : ILerpHandler<TIn>
{
    private Option<ILerp> _lerp;
    private bool _hasLerp;
    private Option<Action> _onLerpFinished;
    private float _elapsedTime;
    private readonly TIn _default;
    private TIn _from;
    private TIn _to;
    private TOut _current;

    public LerpHandler(
        TIn initialValue,
        Func<TOut, TIn> outToIn,
        Func<TIn, TIn, float, TOut> getLerpedValue,
        Action<TOut> onValueChange
    )
    {
        _default = _from = _to = initialValue;
        OutToIn = outToIn;
        GetLerpedValue = getLerpedValue;
        OnValueChange = onValueChange;
        // Equal ends give the output for that one input. OnValueChange is not called here, so the
        // first value must be read from Current.
        _current = getLerpedValue(initialValue, initialValue, 1f);
    }

    /// <summary>A handler that is running from the start.</summary>
    public LerpHandler(
        TIn from,
        TIn to,
        Option<ILerp> lerp,
        Func<TOut, TIn> outToIn,
        Func<TIn, TIn, float, TOut> getLerpedValue,
        Action<TOut> onValueChange
    )
        : this(from, outToIn, getLerpedValue, onValueChange)
    {
        // The chained constructor has set both ends and the output to the start, so only the
        // target differs here.
        _to = to;
        _lerp = lerp;
        _hasLerp = true;
    }

    // Every overridable operation stands in the interface's order, these two first.
    public virtual TIn Default => _default;

    public virtual bool HasLerp => _hasLerp;

    public Option<ILerp> Lerp => _lerp;

    public float ElapsedTime => _elapsedTime;

    public TIn From => _from;

    public TIn To => _to;

    public TOut Current => _current;

    public readonly Func<TOut, TIn> OutToIn;

    public readonly Func<TIn, TIn, float, TOut> GetLerpedValue;

    public readonly Action<TOut> OnValueChange;

    /// <summary>Advances the running change. The interface's <c>Tick</c> does not: it only returns the target.</summary>
    public TOut Tick(float tickScale)
    {
        // Tests the lerp and not _hasLerp, because a change begun with an empty lerp sets that
        // flag too, and Val would throw.
        if (_lerp.IsNone)
            return _current;

        _elapsedTime += tickScale;
        var lerp = _lerp.Val;
        var fraction = lerp.CalculatePercent(_elapsedTime);
        var isFinished = lerp.IsFinished(_elapsedTime);
        var value = GetLerpedValue(_from, _to, fraction);
        if (isFinished)
        {
            // Computed from the target alone, since progress may pass 1: with a LinLerp of 1 and
            // ticks of 0.4, the third tick has a fraction of about 1.2.
            _current = GetLerpedValue(_to, _to, 1f);
            _lerp = default;
            _hasLerp = false;
            // Cleared before the call, because the callback may start the next change with a callback of its own.
            var oneShot = _onLerpFinished;
            _onLerpFinished = default;
            oneShot.ValOr(null)?.Invoke();
        }
        else
            _current = value;
        // Comes after the callback, so if that began another change, the value reported is the one
        // it left in _current.
        OnValueChange(_current);
        return _current;
    }

    // The interface form only tells where the handler is heading; owners advance it through the Tick above.
    TIn ILerpHandler<TIn>.Tick(float tickScale) => TickTowards(tickScale);

    /// <summary>What the handler gives when it is ticked through its interface: the target, untouched.</summary>
    protected virtual TIn TickTowards(float tickScale) => _to;

    /// <summary>
    /// Leaves From, To and Current as they are, reports nothing and drops the callback without
    /// calling it.
    /// </summary>
    public virtual void Stop()
    {
        _lerp = default;
        _onLerpFinished = default;
        _elapsedTime = 0f;
        _hasLerp = false;
    }

    public virtual void Set(TIn to)
    {
        _from = _to = to;
        _current = GetLerpedValue(to, to, 1f);
        _lerp = default;
        _onLerpFinished = default;
        _elapsedTime = 0f;
        _hasLerp = false;
        OnValueChange(_current);
    }

    public virtual void Set(TIn to, Option<ILerp> lerp) => BeginFromHere(to, lerp, Option<Action>.None);

    public virtual void Set(TIn to, Option<ILerp> lerp, AnimProtocol p)
    {
        if (LerpHandler<TIn>.IsSkip(p))
            Set(to);
        else
            Set(to, lerp);
    }

    public virtual void Set(TIn to, Option<ILerp> lerp, Option<Action> onFinished) =>
        BeginFromHere(to, lerp, onFinished);

    public virtual void Set(TIn to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p)
    {
        if (LerpHandler<TIn>.IsSkip(p))
        {
            // The jump reports its value and clears any earlier callback first; the new callback
            // is not stored but called directly afterwards.
            Set(to);
            onFinished.ValOr(null)?.Invoke();
        }
        else
            Set(to, lerp, onFinished);
    }

    public virtual void Set(TIn from, TIn to, Option<ILerp> lerp) => BeginFrom(from, to, lerp, Option<Action>.None);

    public virtual void Set(TIn from, TIn to, Option<ILerp> lerp, AnimProtocol p)
    {
        if (LerpHandler<TIn>.IsSkip(p))
            Set(to);
        else
            Set(from, to, lerp);
    }

    public virtual void Set(TIn from, TIn to, Option<ILerp> lerp, Option<Action> onFinished) =>
        BeginFrom(from, to, lerp, onFinished);

    public virtual void Set(TIn from, TIn to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p)
    {
        if (LerpHandler<TIn>.IsSkip(p))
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

    private void BeginFromHere(TIn to, Option<ILerp> lerp, Option<Action> onFinished)
    {
        // Starts from the present output turned back into an input, so a change redirected halfway
        // goes on from there. Nothing is reported until the next Tick.
        _from = OutToIn(_current);
        _to = to;
        Hold(lerp, onFinished);
    }

    private void BeginFrom(TIn from, TIn to, Option<ILerp> lerp, Option<Action> onFinished)
    {
        _from = from;
        _to = to;
        _current = GetLerpedValue(from, from, 1f);
        // Held before the report, so that a change begun by the listener is not overwritten.
        Hold(lerp, onFinished);
        OnValueChange(_current);
    }

    private void Hold(Option<ILerp> lerp, Option<Action> onFinished)
    {
        _lerp = lerp;
        _onLerpFinished = onFinished;
        _elapsedTime = 0f;
        _hasLerp = true;
    }
}
