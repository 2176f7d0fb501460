namespace Vexar.Core.Encounter;

/// <summary>Sends a payload on as a new hit if all its prerequisites are met.</summary>
public sealed class PayloadWithPrereqListener()
    : ApplyingListener<PayloadWithPrereqImpulse>("evaluates payload with prereq")
{
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    protected override Action<PayloadWithPrereqImpulse, IImpulsePipeHandle> Applier => Apply_PayloadWithPrereq;

    private void Apply_PayloadWithPrereq(PayloadWithPrereqImpulse imp, IImpulsePipeHandle handle)
    {
        var (hit, context) = (handle.Context.Hit, handle.Context.HitContext);
        var facts = new EncounterPrereqContext(
            EncounterWorld,
            _encounterNormalizedRollProvider,
            _userPresence.CurrentLocalCharacter!,
            context,
            hit.Some()
        );
        if (imp.Prereqs.All(prereq => prereq.IsPrereqMet(facts).IsPrereqMet))
            EncounterRerariri.Do(context.Deeper(), new EncounterHit(hit.Config, imp.Payload));
    }
}
