namespace Vexar.Core.Encounter;

/// <summary>One effect that a hit carries.</summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterImpulse;
