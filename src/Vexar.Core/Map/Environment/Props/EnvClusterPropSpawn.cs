namespace Vexar.Core.Map;

/// <summary>A random number of props from a set of recipes.</summary>
public readonly record struct EnvClusterPropSpawn(Id<EnvPropSpawn>[] ValidSpawns, int MinCount, int MaxCount)
{
    public override string ToString() => $"'{ValidSpawns?.ToGroceryList()}' {MinCount}-{MaxCount}";
}
