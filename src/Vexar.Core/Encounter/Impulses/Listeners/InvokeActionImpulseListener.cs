/*
 * Hooks a handler for InvokeActionImpulse into the encounter pipeline at FinalUse priority;
 * SystemInit has to fill the service field before SystemInit_SecondPass registers through it, and
 * Dispose cancels that registration.
 */
namespace Vexar.Core.Encounter;

/// <summary>Calls the callback that a sender packed into an impulse.</summary>
public class InvokeActionImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<InvokeActionImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "invokes action"),
            default,
            default,
            Apply_InvokeAction
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The payload runs inside this handler, so an exception it throws directly leaves through
    /// here.
    /// </summary>
    private void Apply_InvokeAction(InvokeActionImpulse imp, IImpulsePipeHandle handle) => imp.Payload(handle);
}
