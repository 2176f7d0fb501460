namespace Vexar.Core.Encounter;

/// <summary>What a handler sees of a hit in the pipe.</summary>
public interface IHitPipeHandle : IPipeHandle<EncounterHit, EncounterHitContext>
{
    /// <summary>The hit that the pipe was started with.</summary>
    EncounterHit Original { get; }
}
