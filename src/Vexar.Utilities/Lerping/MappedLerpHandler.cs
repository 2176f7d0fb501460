namespace Vexar.Utilities;

/// <summary>A lerp handler that is set in one type and produces another, such as an angle and its rotation.</summary>
public class LerpHandler<TIn, TOut>(
    TIn initialValue,
    Func<TOut, TIn> outToIn,
    Func<TIn, TIn, float, TOut> getLerpedValue,
    Action<TOut> onValueChange
) : LerpHandlerBase<TIn>(initialValue)
{
    /// <summary>A handler that is running from the start.</summary>
    public LerpHandler(
        TIn from,
        TIn to,
        ILerp? lerp,
        Func<TOut, TIn> outToIn,
        Func<TIn, TIn, float, TOut> getLerpedValue,
        Action<TOut> onValueChange
    )
        : this(from, outToIn, getLerpedValue, onValueChange) => Begin(from, to, lerp, null);

    public TOut Current { get; private set; } = getLerpedValue(initialValue, initialValue, 1f);

    public Func<TOut, TIn> OutToIn { get; } = outToIn;

    public Func<TIn, TIn, float, TOut> GetLerpedValue { get; } = getLerpedValue;

    public Action<TOut> OnValueChange { get; } = onValueChange;

    protected override TIn Present => OutToIn(Current);

    /// <summary>Advances the running change. The interface's <c>Tick</c> does not: it only returns the target.</summary>
    public TOut Tick(float tickScale)
    {
        if (Lerp.IsNone)
            return Current;

        var value = GetLerpedValue(From, To, Advance(tickScale, out var isFinished));
        Current = isFinished ? GetLerpedValue(To, To, 1f) : value;
        if (isFinished)
            Finish();
        OnValueChange(Current);
        return Current;
    }

    protected override void MoveTo(TIn value)
    {
        Current = GetLerpedValue(value, value, 1f);
        OnValueChange(Current);
    }
}
