namespace Vexar.Core.Encounter;

/// <summary>Sends a payload on as a new hit after a delay, unless the fighting has stopped by then.</summary>
public class WaitImpulseListener() : ApplyingListener<WaitImpulse>("waits then payloads")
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
                if (_encounterWorld.AllowPawnAction)
                    _encounterRerariri.Do(context, new EncounterHit(hit.Config, imp.Payload));
            }
        );
    }

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414
}
