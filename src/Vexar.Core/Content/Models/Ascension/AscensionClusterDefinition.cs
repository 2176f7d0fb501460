namespace Vexar.Core.Content;

/// <summary>A kind of cluster of vertices around a location's root.</summary>
public sealed class AscensionClusterDefinition : ContentRecord<AscensionClusterDefinition>
{
    // Unlike a biome, a kind has no console name until its record gives one, nor lists of vertices.
    public AscensionClusterDefinition() => KestrumName = null!;

    public float MinRotDeg { get; set; }
    public float MaxRotDeg { get; set; } = 360;
    public int MinMinorVertexCount { get; set; } = 2;
    public int MaxMinorVertexCount { get; set; } = 6;
    public AscensionVertexSpawn[]? MinorVertices { get; set; }
    public int MinMajorVertexCount { get; set; } = 1;
    public int MaxMajorVertexCount { get; set; } = 1;
    public AscensionVertexSpawn[]? MajorVertices { get; set; }
}

/// <summary>A weighted choice of a cluster.</summary>
public class AscensionClusterSpawn : IHasRelativeFrequency
{
    public AscensionClusterSpawn() { }

    public AscensionClusterSpawn(Id<AscensionClusterDefinition> cluster, float relativeFrequency) =>
        (Cluster, RelativeFrequency) = (cluster, relativeFrequency);

    public Id<AscensionClusterDefinition> Cluster { get; set; }
    public float RelativeFrequency { get; set; }
}
