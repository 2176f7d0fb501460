namespace Vexar.Core.Encounter;

/// <summary>Sends one of several payloads on as a new hit, drawn by weight.</summary>
public sealed class RandomPayloadImpulseListener()
    : ApplyingListener<RandomPayloadImpulse>("randomly applies a payload")
{
    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _encounterNormalizedRollProvider = null!;

    protected override Action<RandomPayloadImpulse, IImpulsePipeHandle> Applier => Apply_RandomPayloadImpulse;

    private void Apply_RandomPayloadImpulse(RandomPayloadImpulse imp, IImpulsePipeHandle handle)
    {
        if (imp.Elements.Length == 0)
        {
            Log.Error($"{ListenerName}::Apply_RandomPayloadImpulse Elements is empty");
            return;
        }

        var drawn = imp.Elements.RollNorm(_encounterNormalizedRollProvider.Roll0To1());
        EncounterRerariri.Do(handle.Context.HitContext.Deeper(), new EncounterHit(drawn.Config, drawn.Payload));
    }
}
