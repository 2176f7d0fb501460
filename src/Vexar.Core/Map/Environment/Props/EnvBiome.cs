namespace Vexar.Core.Map;

/// <summary>The props scattered over one kind of ground. Where biomes overlap, the highest priority wins.</summary>
public readonly record struct EnvBiome(
    string Label,
    Color DebugColor,
    int Priority,
    float PropDensity,
    EnvBiomePropSpawn[] PropSpawns
)
{
    public override string ToString() => $"{Label} ({Priority})";
}

/// <summary>A recipe and its weight within a biome.</summary>
public readonly record struct EnvBiomePropSpawn(EnvPropSpawn PropSpawn, float RelativeFrequency)
    : IHasRelativeFrequency;
