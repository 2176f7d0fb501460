namespace Vexar.Core.Presentation;

/// <summary>Animates a control value, such as an angle, and applies what it stands for, such as a rotation.</summary>
public abstract class DistinctControlLerper<TControl, TLerpValue> : Behaviour, ICanLerp<TControl, TLerpValue>
{
    // Made on waking, and on first use by a caller that comes first.
    [field: NotCopied]
    public LerpHandler<TControl, TLerpValue> Handler
    {
        get => field ??= new(Control, GetControlForValue, GetLerpedValue, RefreshForValue);
        set;
    }

    public abstract TControl Control { get; }

    public abstract TLerpValue Value { get; }

    public abstract void RefreshForValue(TLerpValue value);

    public abstract TControl GetControlForValue(TLerpValue value);

    public abstract TLerpValue GetValueForControl(TControl control);

    public abstract TLerpValue GetLerpedValue(TControl from, TControl to, float p);

    public void Set(TControl to) => Handler.Set(to);

    public void Set(TControl from, TControl to, ILerp? lerp) => Handler.Set(from, to, lerp.Some());

    public void Set(TControl from, TControl to, ILerp? lerp, AnimProtocol p) => Handler.Set(from, to, lerp.Some(), p);

    protected override void OnWake()
    {
        Resolve.Auto(this);
        _ = Handler;
    }

    protected override void OnStep() => Handler.Tick(FrameTime.Delta);
}
