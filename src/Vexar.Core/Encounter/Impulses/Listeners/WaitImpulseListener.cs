namespace Vexar.Core.Encounter;

/// <summary>Sends a payload on as a new hit after a delay, unless the fighting has stopped by then.</summary>
public class WaitImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();

    // Follows each wait in the log; off in play.
    public bool ShowLog => false;

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<WaitImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "waits then payloads"),
            default,
            default,
            Apply_WaitImpulse
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    private void Apply_WaitImpulse(WaitImpulse imp, IImpulsePipeHandle handle)
    {
        var (hit, context) = (handle.Context.Hit, handle.Context.HitContext.Deeper());
        if (ShowLog)
            Log.Info($"{GetType().Name}::Apply_WaitImpulse waits {imp.WaitTimeInSeconds}s");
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
