namespace Vexar.Core.Encounter;

/// <summary>Sends a payload on as a new hit after a delay, unless the fighting has stopped by then.</summary>
public sealed class WaitImpulseListener() : ApplyingListener<WaitImpulse>("waits then payloads")
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    protected override Action<WaitImpulse, IImpulsePipeHandle> Applier => Apply_WaitImpulse;

    private void Apply_WaitImpulse(WaitImpulse imp, IImpulsePipeHandle handle)
    {
        var (hit, context) = (handle.Context.Hit, handle.Context.HitContext.Deeper());
        _coroutineMount.Wait(
            imp.WaitTimeInSeconds,
            () =>
            {
                if (EncounterWorld.AllowPawnAction)
                    EncounterRerariri.Do(context, new EncounterHit(hit.Config, imp.Payload));
            }
        );
    }
}
