namespace Vexar.Utilities;

/// <summary>Moves a value to a target along a curve, as its owner ticks it.</summary>
public class LerpHandler<T> : LerpHandlerBase<T>, ILerpHandler<T>
{
    public LerpHandler(Func<T, T, float, T> getLerpedValue, T initialValue)
        : this(getLerpedValue, null, null, initialValue, false) { }

    public LerpHandler(
        Func<T, T, float, T> getLerpedValue,
        Action<T>? onValueChange,
        T initialValue,
        bool callOnValueChanged
    )
        : this(getLerpedValue, onValueChange, null, initialValue, callOnValueChanged) { }

    public LerpHandler(
        Func<T, T, float, T> getLerpedValue,
        Action<T>? onValueChange,
        Action<T>? onFinished,
        T initialValue,
        bool callOnValueChanged
    )
        : base(initialValue)
    {
        Current = initialValue;
        GetLerpedValue = getLerpedValue;
        OnValueChange = onValueChange.Some();
        OnFinished = onFinished.Some();
        if (callOnValueChanged)
            onValueChange?.Invoke(initialValue);
    }

    public T Current { get; private set; }

    /// <summary>The owner's interpolation. It gets the progress unclamped.</summary>
    public Func<T, T, float, T> GetLerpedValue { get; }

    public Option<Action<T>> OnValueChange { get; }

    public Option<Action<T>> OnFinished { get; }

    protected override T Present => Current;

    public T Tick(float tickScale)
    {
        if (Lerp.IsNone)
            return Current;

        var value = GetLerpedValue(From, To, Advance(tickScale, out var isFinished));
        Current = isFinished ? To : value;
        if (isFinished)
        {
            Finish();
            OnFinished.ValOr(null)?.Invoke(Current);
        }
        OnValueChange.ValOr(null)?.Invoke(Current);
        return Current;
    }

    public override string ToString() =>
        Lerp.HasVal
            ? $"Lerper<{typeof(T).Name}> {From} -> {To} = {Current} l'{Lerp}'"
            : $"Lerper<{typeof(T).Name}> {Current}";

    protected override void MoveTo(T value)
    {
        Current = value;
        OnValueChange.ValOr(null)?.Invoke(value);
    }

    protected override void ReportFinished() => OnFinished.ValOr(null)?.Invoke(To);
}
