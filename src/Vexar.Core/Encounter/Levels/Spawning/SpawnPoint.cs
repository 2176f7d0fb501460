namespace Vexar.Core.Encounter;

/// <summary>Marks a place in a level.</summary>
public sealed class SpawnPoint : Component;
