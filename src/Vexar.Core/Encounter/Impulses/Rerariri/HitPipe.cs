namespace Vexar.Core.Encounter;

/// <summary>Offers a hit to the handlers that may scale, dodge, block or ward it.</summary>
public sealed class HitPipe : Pipe<EncounterHit, EncounterHitContext, HitPipeHandle, IHitPipeHandle>
{
    public override HitPipeHandle CreateProcessSubject(EncounterHit initialValue, EncounterHitContext context) =>
        new(initialValue, context);

    /// <summary>How many handlers are registered now.</summary>
    internal int NodeCount => Nodes.Count;
}
