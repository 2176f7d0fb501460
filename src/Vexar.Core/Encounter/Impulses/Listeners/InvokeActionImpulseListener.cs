namespace Vexar.Core.Encounter;

/// <summary>Calls the callback that a sender packed into an impulse.</summary>
public class InvokeActionImpulseListener() : ApplyingListener<InvokeActionImpulse>("invokes action")
{
    protected override Action<InvokeActionImpulse, IImpulsePipeHandle> Applier => Apply_InvokeAction;

    private void Apply_InvokeAction(InvokeActionImpulse imp, IImpulsePipeHandle handle) => imp.Payload(handle);
}
