namespace Vexar.Core.Encounter;

/// <summary>The side of an impulse's run through which the pipe writes each handler's result.</summary>
public interface IImpulsePipeSubject : IWritablePipeHandle<IEncounterImpulse, EncounterImpulseContext>;
