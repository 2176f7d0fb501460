namespace Vexar.Core.Encounter;

/// <summary>The side of a hit's run through which the pipe writes each handler's result.</summary>
public interface IHitPipeSubject : IWritablePipeHandle<EncounterHit, EncounterHitContext>;
