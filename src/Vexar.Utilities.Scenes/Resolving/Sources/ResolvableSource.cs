namespace Vexar.Utilities;

/// <summary>A source that the main scene finds by itself and hands to the resolver.</summary>
public abstract class ResolvableSource : Behaviour, IResolvableSource
{
    public virtual string DebugName => IsDestroyed ? "null" : Name;

    public abstract IEnumerable<Resolvable> Resolvables { get; }

    public virtual ResolvableSourceInitState InitState { get; protected set; }

    public virtual void InitResolvableSource() => InitState = ResolvableSourceInitState.SourceInit;

    public virtual void InitResolvableSource_SystemInit_FirstPass() =>
        InitState = ResolvableSourceInitState.SystemInitFirstPass;

    public virtual void InitResolvableSource_SystemInit_SecondPass() =>
        InitState = ResolvableSourceInitState.SystemInitSecondPass;

    protected override void OnStep()
    {
        if (InitState == ResolvableSourceInitState.SystemInitSecondPass)
            InitState = ResolvableSourceInitState.Ready;
    }
}
