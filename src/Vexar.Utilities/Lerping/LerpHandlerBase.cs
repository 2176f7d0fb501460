namespace Vexar.Utilities;

/// <summary>The timing that the lerp handlers share. Each kind says how it holds and reports its value.</summary>
public abstract class LerpHandlerBase<T>(T initialValue) : ILerpHandler<T>
{
    public T Default { get; } = initialValue;

    public T From { get; private set; } = initialValue;

    public T To { get; private set; } = initialValue;

    public Option<ILerp> Lerp { get; private set; }

    /// <summary>The one-shot callback of the running change.</summary>
    public Option<Action> OnLerpFinished { get; private set; }

    public bool HasLerp { get; private set; }

    public float ElapsedTime { get; private set; }

    /// <summary>Where a change starts when it is given no start.</summary>
    protected abstract T Present { get; }

    // Each kind has a Tick of its own. Through this one a mapped handler only tells where it is heading.
    T ILerpHandler<T>.Tick(float tickScale) => To;

    public void Stop()
    {
        Lerp = default;
        OnLerpFinished = default;
        ElapsedTime = 0f;
        HasLerp = false;
    }

    public void Set(T to)
    {
        From = To = to;
        Stop();
        MoveTo(to);
        ReportFinished();
    }

    public void Set(T to, ILerp? lerp) => Begin(Present, to, lerp, null);

    public void Set(T to, ILerp? lerp, AnimProtocol p) => Set(to, lerp, onFinished: null, p);

    public void Set(T to, ILerp? lerp, Action? onFinished) => Begin(Present, to, lerp, onFinished);

    public void Set(T to, ILerp? lerp, Action? onFinished, AnimProtocol p)
    {
        if (!TrySkip(to, onFinished, p))
            Set(to, lerp, onFinished);
    }

    public void Set(T from, T to, ILerp? lerp) => Set(from, to, lerp, onFinished: null);

    public void Set(T from, T to, ILerp? lerp, AnimProtocol p) => Set(from, to, lerp, null, p);

    public void Set(T from, T to, ILerp? lerp, Action? onFinished)
    {
        Begin(from, to, lerp, onFinished);
        MoveTo(from);
    }

    public void Set(T from, T to, ILerp? lerp, Action? onFinished, AnimProtocol p)
    {
        if (!TrySkip(to, onFinished, p))
            Set(from, to, lerp, onFinished);
    }

    public void SetDefault() => Set(Default);

    public void SetDefault(ILerp? lerp, AnimProtocol p) => Set(Default, lerp, p);

    public void SetDefault(ILerp? lerp, Action? onFinished, AnimProtocol p) => Set(Default, lerp, onFinished, p);

    /// <summary>Takes a value at once and reports it.</summary>
    protected abstract void MoveTo(T value);

    /// <summary>Reports that a jump has arrived.</summary>
    protected virtual void ReportFinished() { }

    /// <summary>Tells a kind that its owner must tick it from now on.</summary>
    protected virtual void OnBegun() { }

    protected void Begin(T from, T to, ILerp? lerp, Action? onFinished)
    {
        From = from;
        To = to;
        Lerp = lerp.Some();
        OnLerpFinished = onFinished.Some();
        ElapsedTime = 0f;
        HasLerp = true;
        OnBegun();
    }

    /// <summary>Moves the running change on, and returns its progress.</summary>
    protected float Advance(float tickScale, out bool isFinished)
    {
        ElapsedTime += tickScale;
        var fraction = Lerp.Val.CalculatePercent(ElapsedTime);
        isFinished = Lerp.Val.IsFinished(ElapsedTime);
        return fraction;
    }

    protected void Finish()
    {
        // Cleared before the call, because the callback may start the next change with a callback of its own.
        var oneShot = OnLerpFinished;
        Lerp = default;
        OnLerpFinished = default;
        HasLerp = false;
        oneShot.Consume();
    }

    private bool TrySkip(T to, Action? onFinished, AnimProtocol p)
    {
        switch (p)
        {
            case AnimProtocol.Skip:
                Set(to);
                onFinished?.Invoke();
                return true;
            case AnimProtocol.Do:
                return false;
            default:
                throw new UnhandledCaseException<AnimProtocol>(p);
        }
    }
}
