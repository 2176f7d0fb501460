namespace Vexar.Core.Encounter;

/// <summary>What a handler sees of an impulse in the pipe.</summary>
public interface IImpulsePipeHandle : IPipeHandle<IEncounterImpulse, EncounterImpulseContext>
{
    /// <summary>The impulse as it entered the pipe.</summary>
    IEncounterImpulse Original { get; }
}
