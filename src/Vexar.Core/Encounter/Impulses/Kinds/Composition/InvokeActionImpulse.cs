namespace Vexar.Core.Encounter;

/// <summary>Runs a callback when it is applied.</summary>
public readonly record struct InvokeActionImpulse(Action<IImpulsePipeHandle> Payload) : IEncounterImpulse;
