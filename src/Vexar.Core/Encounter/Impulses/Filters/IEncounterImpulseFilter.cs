namespace Vexar.Core.Encounter;

/// <summary>A test of an impulse that content can name.</summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterImpulseFilter : IPipeFilter<IEncounterImpulse, EncounterImpulseContext>;
