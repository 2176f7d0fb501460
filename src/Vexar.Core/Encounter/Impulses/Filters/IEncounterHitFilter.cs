namespace Vexar.Core.Encounter;

/// <summary>A test of a hit that content can name.</summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterHitFilter : IPipeFilter<EncounterHit, EncounterHitContext>;
