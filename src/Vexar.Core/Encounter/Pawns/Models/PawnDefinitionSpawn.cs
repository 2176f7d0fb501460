namespace Vexar.Core.Encounter;

/// <summary>A kind of pawn in a weighted table.</summary>
public readonly record struct PawnDefinitionSpawn(Id<PawnDefinition> SpawnSubject, float RelativeFrequency)
    : ISpawnWithSubject<Id<PawnDefinition>>;
