namespace Vexar.Core.Presentation;

/// <summary>Animates one property of one target. A glide starts from the value last applied, not from the live one.</summary>
public abstract class Lerper<T> : BakedBehaviour, ICanLerp<T>
{
    public bool LogWhenSet;

    [NotCopied]
    private LerpHandler<T>? _handler;

    [NotCopied]
    private bool _hasBeenInitialized;

    [NotCopied]
    private T _lerpValue = default!;

    public ILerpHandler<T> Handler => OwnHandler;

    public abstract T Value { get; }

    /// <summary>The value most recently applied.</summary>
    public T LerpValue => _lerpValue;

    // Made on first use, because views set children that have not woken yet.
    private LerpHandler<T> OwnHandler =>
        _handler ??= new(GetLerpedValue, new Option<Action<T>>(RefreshForValue), default!, false);

    /// <summary>Writes a value to the target. Each kind stores it here first, then applies it.</summary>
    public virtual void RefreshForValue(T value) => _lerpValue = value;

    /// <summary>Blends two values. The progress comes straight from the curve and may leave 0..1.</summary>
    public abstract T GetLerpedValue(T from, T to, float p);

    public void Set(T to) => Prepare(to, lerp: null, jump: true).Set(to);

    public void Set(T to, ILerp? lerp) => Prepare(to, lerp).Set(to, lerp.Some());

    public void Set(T to, ILerp? lerp, AnimProtocol p) => Prepare(to, lerp, p).Set(to, lerp.Some(), p);

    public void Set(T to, ILerp? lerp, Action? onFinished) => Prepare(to, lerp).Set(to, lerp.Some(), onFinished.Some());

    public void Set(T to, ILerp? lerp, Action? onFinished, AnimProtocol p) =>
        Prepare(to, lerp, p).Set(to, lerp.Some(), onFinished.Some(), p);

    public void Set(T from, T to, ILerp? lerp) => Prepare(to, lerp, from: new(from)).Set(from, to, lerp.Some());

    public void Set(T from, T to, ILerp? lerp, AnimProtocol p) =>
        Prepare(to, lerp, p, new(from)).Set(from, to, lerp.Some(), p);

    public void Set(T from, T to, ILerp? lerp, Action? onFinished) =>
        Prepare(to, lerp, from: new(from)).Set(from, to, lerp.Some(), onFinished.Some());

    public void Set(T from, T to, ILerp? lerp, Action? onFinished, AnimProtocol p) =>
        Prepare(to, lerp, p, new(from)).Set(from, to, lerp.Some(), onFinished.Some(), p);

    public void Stop()
    {
        if (LogWhenSet)
            Log.Info($"{GetType().Name} @ '{Name}'::Stop");
        _handler?.Stop();
    }

    /// <summary>Jumps to the target's live value, so that the next glide starts there.</summary>
    [CallFromInspector]
    public void ForceApplyValue() => Handler.Set(Value);

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake() => base.Bake();

    [CallFromInspector]
    public void LogLerp() => Log.Info($"{GetType().Name}::LogLerp _handler: '{_handler?.ToString() ?? "null"}'");

    /// <summary>Runs once, before the first <c>Set</c>. A kind that prepares its target calls this first.</summary>
    protected virtual void InitializeForLerping() => _hasBeenInitialized = true;

    protected override void OnWake()
    {
        base.OnWake();
        BakeUtilities.BakeSanityCheck(this);
        _ = OwnHandler;
    }

    protected override void OnStep() => _handler?.Tick(FrameTime.Delta);

    // A curve form that is given no curve still logs its empty curve.
    private LerpHandler<T> Prepare(
        T to,
        ILerp? lerp,
        AnimProtocol? p = null,
        Option<T> from = default,
        bool jump = false
    )
    {
        if (LogWhenSet)
        {
            var start = from.HasVal ? $"from: '{from.Val}'" : $"Value: '{Value}'";
            var curve = jump ? "" : $" l: '{lerp}'";
            var protocol = p is null ? "" : $" p: '{p}'";
            Log.Info($"{GetType().Name} @ '{Name}'::Set {start} -> to: '{to}'{curve}{protocol}");
        }
        if (!_hasBeenInitialized)
            InitializeForLerping();
        return OwnHandler;
    }
}
