/*
 * Picks one element of a RandomPayloadImpulse with a single normalized roll and sends its payload
 * back into the rerariri as a hit of its own. SystemInit fills the services, after which
 * SystemInit_SecondPass can register Apply_RandomPayloadImpulse. No draw is remembered, so each
 * impulse is settled on its own roll.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sends one of several payloads on as a new hit, drawn by weight.</summary>
public class RandomPayloadImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;
#pragma warning restore CS0414

    private CancelBundle _cancels = new();

    // Follows each draw in the log; off in play.
    public bool ShowLog => false;

    /// <summary>
    /// Registering reads the rerariri, so SystemInit has to come first.
    /// </summary>
    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<RandomPayloadImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "randomly applies a payload"),
            default,
            default,
            Apply_RandomPayloadImpulse
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    private void Apply_RandomPayloadImpulse(RandomPayloadImpulse imp, IImpulsePipeHandle handle)
    {
        // With no elements there is nothing to draw. Leaving here also means that no roll is taken
        // from the provider.
        if (imp.Elements.Length == 0)
        {
            Log.Error($"{GetType().Name}::Apply_RandomPayloadImpulse Elements is empty");
            return;
        }

        var drawn = imp.Elements.RollNorm(_encounterNormalizedRollProvider.Roll0To1());
        if (ShowLog)
            Log.Info($"{GetType().Name}::Apply_RandomPayloadImpulse drew {string.Join(", ", drawn.Payload)}");
        // The new hit takes its config from the drawn element, not from the hit that carried the
        // impulse, so each element can bring its own. Deeper derives the context from the current
        // one, which keeps the new hit tied to the hit that caused it.
        _encounterRerariri.Do(handle.Context.HitContext.Deeper(), new EncounterHit(drawn.Config, drawn.Payload));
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
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414
}
