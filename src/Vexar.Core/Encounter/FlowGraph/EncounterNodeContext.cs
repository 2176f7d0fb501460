namespace Vexar.Core.Encounter;

/// <summary>What every node is told when its encounter starts.</summary>
public readonly record struct EncounterNodeContext(LevelAnatomy Level, LevelGraph Graph, LevelContext LContext)
{
    public bool IsValid => Level.Exists() && Graph.Exists();
}
