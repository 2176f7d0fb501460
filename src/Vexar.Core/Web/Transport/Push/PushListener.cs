namespace Vexar.Core.Web;

/// <summary>A system that handles one kind of pushed event from its start until it is disposed.</summary>
public abstract class PushListener<TEvent> : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
    where TEvent : IReraririEvent
{
    [ResolveStatic]
    protected readonly IReraririConnection ReraririConnection = null!;

    private CancelToken? _registration;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() => _registration = ReraririConnection.Register<TEvent>(Handle);

    public void Dispose() => _registration?.Cancel();

    protected abstract void Handle(TEvent pushed);
}
