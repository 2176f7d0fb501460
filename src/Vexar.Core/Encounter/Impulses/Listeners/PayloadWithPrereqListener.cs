namespace Vexar.Core.Encounter;

/// <summary>Sends a payload on as a new hit if all its prerequisites are met.</summary>
public class PayloadWithPrereqListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();

    // Follows each evaluation in the log while a developer works on conditional payloads; off in play.
    public bool ShowLog => false;

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<PayloadWithPrereqImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "evaluates payload with prereq"),
            default,
            default,
            Apply_PayloadWithPrereq
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    private void Apply_PayloadWithPrereq(PayloadWithPrereqImpulse imp, IImpulsePipeHandle handle)
    {
        var (hit, context) = (handle.Context.Hit, handle.Context.HitContext);
        var facts = new EncounterPrereqContext(
            _encounterWorld,
            _encounterNormalizedRollProvider,
            _userPresence.CurrentLocalCharacter!,
            context,
            hit.Some<IEncounterHitKind>()
        );
        if (ShowLog)
            Log.Info(
                $"{GetType().Name}::Apply_PayloadWithPrereq\n{string.Join("\n", imp.Prereqs)}\n{string.Join("\n", imp.Payload)}"
            );
        if (imp.Prereqs.All(prereq => prereq.IsPrereqMet(facts).IsPrereqMet))
            _encounterRerariri.Do(context.Deeper(), new EncounterHit(hit.Config, imp.Payload));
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
#pragma warning restore CS0414
}
