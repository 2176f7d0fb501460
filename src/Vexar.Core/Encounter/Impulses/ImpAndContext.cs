namespace Vexar.Core.Encounter;

/// <summary>An impulse kept together with the context it came in.</summary>
public readonly record struct ImpAndContext<T>(T Imp, EncounterImpulseContext Context)
    where T : struct, IEncounterImpulse;
